/*
 * Builds both advert screens once in the constructor, then runs them from Tick, which the driver
 * calls every frame. After queues delayed actions, such as finished loads, on a clock that Tick
 * advances. ShowInterstitial and ShowRewarded prepare the texts and buttons and call Begin, which
 * restarts the advert's timer and stores its callbacks. Tick then reveals the close button and
 * reports an earned reward, and the button handlers finish through End. The field _showing ties
 * these steps together: it selects the timing that runs and the buttons that respond.
 */
using System.Globalization;
using Zvz.Platform.Core;
using Zvz.Platform.Graphics;
using Zvz.Platform.Widgets;
using static Zvz.Platform.Scenes.SceneBuild;

namespace Zvz.Platform.Ads;

/// <summary>The house adverts' object tree, a kept-alive root over every scene, and the timing of what it shows.</summary>
/// <remarks>
/// "HouseAdvert" is always active so its driver ticks; the two screens under it, "Interstitial" and "Rewarded", are
/// shown one at a time. Each screen's backdrop takes the pointer, so nothing underneath can be tapped while it shows.
/// </remarks>
internal sealed class HouseAdOverlay
{
    private static readonly Color Dim = new(0.06f, 0.04f, 0.09f, 0.86f);
    private static readonly Color Ink = new(0.29f, 0.17f, 0.09f, 1f);
    private static readonly Color Outline = new(0.16f, 0.08f, 0.03f, 1f);

    private static readonly (string Title, string Message)[] Promotions =
    {
        ("TIME ATTACK", "Race the clock! Every burger served wins you two more seconds. How long can you keep the grill going?"),
        ("CHEF CHAMPIONSHIP", "Build your finest burger and face two rival chefs. The judges are waiting!"),
    };

    private readonly Engine _engine;
    /// <summary>
    /// Due is a moment on _clock, not a remaining delay. Entries stand in the order they were asked
    /// for, so Tick checks the whole list.
    /// </summary>
    private readonly List<(double Due, Action Done)> _pending = new();
    private readonly SceneObject _interstitial, _rewarded;
    private readonly SceneObject _interstitialClose, _rewardedSkip, _rewardedClose;
    private readonly TextLabel _promoTitle, _promoMessage, _countdown, _caption;

    private enum Screen { None, Interstitial, Rewarded }

    private Screen _showing;
    /// <summary>
    /// Seconds the current advert has been up; Begin sets it back to 0.
    /// </summary>
    private double _elapsed;
    private int _promotionsShown;
    private bool _rewardEarned;
    /// <summary>
    /// Held only while an advert shows: Begin sets them and End clears them.
    /// </summary>
    private Action? _onReward, _onClosed;

    public HouseAdOverlay(Engine engine, Func<string, Picture?> pictures)
    {
        _engine = engine;
        Picture? frame = pictures("popup/frame"), promo = pictures("popup/cross-promo");
        Picture? close = pictures("btn/round-close"), video = pictures("icon/video");

        _promoTitle = Label("", 84, Ink);
        _promoMessage = Label("", 44, Ink, bold: false);
        _countdown = Label("", 72, Color.white, outline: Outline, outlineWidth: 5);
        _caption = Label("", 44, Ink, bold: false);

        _interstitialClose = Obj("Close", Anchor(1, 1, -70, -70, 130, 130), Img(close, clickTarget: true),
            Btn(new ClickBinding(CloseInterstitial)), Inactive);
        // Shares its place with the rewarded Close button, so one of the two is active at a time:
        // Skip until the reward is earned, Close afterwards.
        _rewardedSkip = Obj("Skip", Anchor(1, 1, -70, -70, 130, 130), Img(close, clickTarget: true),
            Btn(new ClickBinding(SkipRewarded)));
        _rewardedClose = Obj("Close", Anchor(1, 1, -70, -70, 130, 130), Img(close, clickTarget: true),
            Btn(new ClickBinding(CloseRewarded)), Inactive);

        _interstitial = Obj("Interstitial", Fill(), Panel(Dim), Inactive,
            Obj("Frame", At(0, 0, 1300, 920), Img(frame),
                Obj("Title", Anchor(0.5f, 1, 0, -120, 1000, 110), _promoTitle),
                Obj("Promo", At(0, 10, 900, 510), Img(promo)),
                Obj("Message", Anchor(0.5f, 0, 0, 135, 1080, 150), _promoMessage),
                _interstitialClose));

        _rewarded = Obj("Rewarded", Fill(), Panel(Dim), Inactive,
            Obj("Frame", At(0, 0, 1300, 920), Img(frame),
                Obj("Title", Anchor(0.5f, 1, 0, -120, 1000, 110), Label("REWARD VIDEO", 84, Ink)),
                Obj("Video", At(0, 60, 960, 440), Panel(new Color(0.13f, 0.10f, 0.18f, 1f), clickTarget: false),
                    Obj("VideoIcon", At(0, 50, 260, 260), Img(video)),
                    Obj("Countdown", At(0, -140, 900, 110), _countdown)),
                Obj("Caption", Anchor(0.5f, 0, 0, 135, 1080, 150), _caption),
                _rewardedSkip,
                _rewardedClose));

        Root = Obj("HouseAdvert", Fill(), new HouseAdDriver(this), _interstitial, _rewarded);

        engine.Adopt(Root, engine.CurrentScene);
        engine.AddRoot(Root, engine.CurrentScene);
        engine.KeepAlive(Root);
        engine.RunCreated(Root);
    }

    public SceneObject Root { get; }

    public bool IsShowing => _showing != Screen.None;

    /// <summary>Runs <paramref name="done"/> on the main thread after that many seconds of real time; false when the overlay is gone.</summary>
    public bool After(double seconds, Action done)
    {
        if (Root.IsDestroyed) return false;
        // With the clock at 10, a delay of 2 is due at 12. The action runs from a later pass of
        // Tick, not from this call.
        _pending.Add((_clock + seconds, done));
        return true;
    }

    /// <summary>
    /// Sum of the frame times given to Tick; it runs on whether or not an advert shows.
    /// </summary>
    private double _clock;

    public void ShowInterstitial(Action onClosed)
    {
        // The counter goes up with each show and the remainder wraps it, so two promotions
        // alternate: 0, 1, 0, 1.
        var (title, message) = Promotions[_promotionsShown++ % Promotions.Length];
        _promoTitle.text = title;
        _promoMessage.text = message;
        _interstitialClose.SetActive(false);
        Begin(Screen.Interstitial, onReward: null, onClosed);
        _interstitial.SetActive(true);
    }

    public void ShowRewarded(Action onReward, Action onClosed)
    {
        _rewardEarned = false;
        _rewardedSkip.SetActive(true);
        _rewardedClose.SetActive(false);
        _caption.text = "Watch to the end to earn your reward.";
        // Must precede ShowCountdown, which reads the timer that Begin resets; the other way round
        // the screen would open with the previous advert's count.
        Begin(Screen.Rewarded, onReward, onClosed);
        ShowCountdown();
        _rewarded.SetActive(true);
    }

    private void Begin(Screen screen, Action? onReward, Action onClosed)
    {
        // Objects kept alive after the overlay was made would draw over it; an advert always shows on top.
        _engine.RemoveRoot(Root);
        _engine.AddRoot(Root, null);
        _showing = screen;
        _elapsed = 0;
        _onReward = onReward;
        _onClosed = onClosed;
    }

    /// <summary>One frame of real time: due loads finish, the shown advert's clock runs.</summary>
    public void Tick(double seconds)
    {
        _clock += seconds;
        for (int i = 0; i < _pending.Count; i++)
        {
            if (_pending[i].Due > _clock) continue;
            var done = _pending[i].Done;
            // Removed before it runs, so an action that queues another one finds the list in
            // order. Stepping i back makes the loop visit the entry that moved into the gap.
            _pending.RemoveAt(i--);
            done();
        }

        // Checked after the pending actions, so an advert opened by one of them already gets this
        // frame's time.
        if (_showing == Screen.None) return;
        _elapsed += seconds;
        if (_showing == Screen.Interstitial)
        {
            // The activeSelf test limits the switch to the first frame at or past the delay.
            if (_elapsed >= HouseAdService.InterstitialCloseDelay && !_interstitialClose.activeSelf)
                _interstitialClose.SetActive(true);
            return;
        }

        ShowCountdown();
        // The timer runs on until the player closes the advert, so the flag keeps the reward to
        // one call per show.
        if (!_rewardEarned && _elapsed >= HouseAdService.RewardedSeconds)
        {
            _rewardEarned = true;
            _rewardedSkip.SetActive(false);
            _rewardedClose.SetActive(true);
            _caption.text = "Reward earned! Close the video to collect it.";
            _onReward?.Invoke();
        }
    }

    private void ShowCountdown()
    {
        // Rounds up, so 4.2 seconds left reads 5 and 0 appears only when the time is over. The
        // tiny subtraction absorbs rounding error from the added frame times: 3.0000000001 reads
        // 3, not 4.
        int left = (int)Math.Ceiling(Math.Max(0, HouseAdService.RewardedSeconds - _elapsed) - 1e-9);
        _countdown.text = left > 0
            ? "Reward in " + left.ToString(CultureInfo.InvariantCulture)
            : "Reward earned!";
    }

    private void CloseInterstitial()
    {
        // A click that arrives when this screen is not the one showing is ignored, so the closed
        // callback runs once per show.
        if (_showing != Screen.Interstitial) return;
        _interstitial.SetActive(false);
        End();
    }

    private void SkipRewarded()
    {
        // Leaving early reports only the close, never the reward. Once the reward is earned this
        // handler does nothing and CloseRewarded takes over.
        if (_showing != Screen.Rewarded || _rewardEarned) return;
        _rewarded.SetActive(false);
        End();
    }

    private void CloseRewarded()
    {
        if (_showing != Screen.Rewarded || !_rewardEarned) return;
        _rewarded.SetActive(false);
        End();
    }

    private void End()
    {
        // The callback is copied and the state cleared before the call, so a callback that opens
        // the next advert keeps what Begin has just set.
        var closed = _onClosed;
        _showing = Screen.None;
        _onReward = null;
        _onClosed = null;
        closed?.Invoke();
    }
}
