using Zvz.Platform.Api;
using Zvz.Platform.Core;
using Zvz.Platform.Timing;

namespace Zvz.Game.Menus;

/// <summary>The share and rate-us buttons: a short text through the system's share sheet, and the game's store page.</summary>
public sealed class ShareAndRate : Component
{
    public string subject = "Play Zudo Vorivo Zazo In 2021 ";
    public string body = GameStorePage.Url;
    /// <summary>The page the rate-us button opens: the same page a good rating opens.</summary>
    public string storePage = GameStorePage.Url;

    public void OnAndroidTextSharingClick() => StartRoutine(nameof(ShareAndroidText));

    public void OniOSTextSharingClick() { }

    public void RateUs()
    {
        try
        {
            HostBridge.OpenUrl(storePage);
        }
        catch (Exception e)
        {
            Debug.Log("RateUs: the store page could not be opened (" + e.GetType().Name + ")");
        }
    }

    /// <summary>A plain-text share intent with the subject and the body, offered through the system's chooser.</summary>
    private IEnumerator<Wait> ShareAndroidText()
    {
        yield return Wait.EndOfFrame;
        try
        {
            var intentClass = HostBridge.GetClass("android.content.Intent");
            var intent = intentClass.New();
            intent.Call("setAction", intentClass.GetStatic("ACTION_SEND"));
            intent.Call("setType", "text/plain");
            intent.Call("putExtra", intentClass.GetStatic("EXTRA_SUBJECT"), subject);
            intent.Call("putExtra", intentClass.GetStatic("EXTRA_TEXT"), body);
            var activity = HostBridge.CurrentActivity;
            var chooser = intentClass.CallStatic("createChooser", intent, "Share Via");
            activity.Call("startActivity", chooser);
        }
        catch (Exception e)
        {
            Debug.Log("ShareAndroidText: the share sheet could not be opened (" + e.GetType().Name + ")");
        }
    }
}
