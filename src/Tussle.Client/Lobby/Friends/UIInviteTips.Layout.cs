/*
 * Builds the invitation popup and keeps its portrait and texts in the fields that Init and
 * RefreshInfo fill, so the layout has to exist before either runs.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Friends;

public sealed partial class UIInviteTips
{
    private const float FaceSize = 72;

    public override Node BuildLayout()
    {
        Portrait = TextureSlot("Portrait", FaceSize);
        TxtFri = Text("Friend", TextSize.Small).Colored(Palette.Muted).Left().Grow();
        UserName = PlayerText("Name", TextSize.Heading).Left().Grow();
        TxtPrompt = Paragraph("Prompt");
        TxtRefuse = Text("Label");
        TxtAccept = Text("Label");
        return Popup("BeInvited_Title", 460,
            Row(Space.Medium,
                Stack(Portrait).Named("Face").Size(FaceSize),
                Column(Space.None, UserName, TxtFri).Grow()).Named("Inviter"),
            TxtPrompt,
            Row(Space.Large,
                Button("Refuse", ButtonKind.Secondary, OnClickReject, TxtRefuse),
                Button("Accept", ButtonKind.Main, OnClickAgree, TxtAccept)).Named("Answers"));
    }

    /// <summary>
    /// Dismissing counts as refusing: OnClickReject notes the inviter in the ignore list, which
    /// keeps that player's invitations away for IgnoreSeconds.
    /// </summary>
    protected override void Dismiss() => OnClickReject();
}
