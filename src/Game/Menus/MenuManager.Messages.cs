/*
 * Fills and opens the one message pop-up under this object. Text is written to its labels first,
 * then ShowPopUpMenu activates and animates it. The dialog methods forward to the message methods,
 * so a dialog overwrites whatever message the pop-up held.
 */
using Zvz.Platform.Api;
using Zvz.Platform.Widgets;

namespace Zvz.Game.Menus;

public sealed partial class MenuManager
{
    private const string MessagePopUp = "PopUps/PopUpMessage";
    private const string MessageHeader = MessagePopUp + "/AnimationHolder/Body/HeaderHolder/TextHeader";
    private const string MessageBody = MessagePopUp + "/AnimationHolder/Body/ContentHolder/TextBG/TextMessage";

    /// <summary>Writes the message to the log only.</summary>
    public void ShowMessage(string message) => Debug.Log(message);

    /// <summary>
    /// Leaves popupType alone: in the main menu the back key closes this pop-up only in state 10,
    /// which is set separately, for instance through ChangePopUpType.
    /// </summary>
    public void ShowPopUpMessage(string messageTitleText, string messageText)
    {
        MessageLabel(MessageHeader).text = messageTitleText;
        MessageLabel(MessageBody).text = messageText;
        ShowPopUpMenu(gameObject.Child(MessagePopUp));
    }

    /// <summary>Sets the title only; the pop-up opens with the text that follows.</summary>
    public void ShowPopUpMessageTitleText(string messageTitleText) => MessageLabel(MessageHeader).text = messageTitleText;

    /// <summary>
    /// The header keeps its last text, so set a new title before this call.
    /// </summary>
    public void ShowPopUpMessageCustomMessageText(string messageText)
    {
        MessageLabel(MessageBody).text = messageText;
        ShowPopUpMenu(gameObject.Child(MessagePopUp));
    }

    public void ShowPopUpDialog(string messageTitleText, string messageText) => ShowPopUpMessage(messageTitleText, messageText);
    public void ShowPopUpDialogTitleText(string messageTitleText) => ShowPopUpMessageTitleText(messageTitleText);
    public void ShowPopUpDialogCustomMessageText(string messageText) => ShowPopUpMessageCustomMessageText(messageText);

    private TextLabel MessageLabel(string path) => gameObject.Child(path).Require<TextLabel>();
}
