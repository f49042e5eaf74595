/*
 * Presents a dungeon event with its title, text and picture, and reports to analytics that it was
 * shown. The popup starts nothing itself: the start button only confirms, and the close and shadow
 * buttons cancel, so the opener decides what follows.
 */
using Brim.Client.UI;
using Brim.Client.UI.Popups;

namespace Brim.Client.Events.Dungeon;

/// <summary>Introduces a dungeon event.</summary>
public sealed class UIDungeonEventPopup : UIBasePopup<DungeonEventInfo>
{
    private Button confirmButton = null!, closeButton = null!, shadowButton = null!;
    private Label title = null!, description = null!;
    private Image image = null!;

    public override void Init(PopupOpening opening)
    {
        base.Init(opening);
        title.ShowTitle(Info.Title);
        description.ShowKey(Info.Description);
        image.Show(Info.Image);
        confirmButton.SetClick(OnConfirm);
        closeButton.SetClick(OnCancel);
        shadowButton.SetClick(OnCancel);
    }

    /// <summary>
    /// Reported here and not in Init, so the event is tied to the popup being shown. It carries
    /// Info.Title as it stands, not the text on screen.
    /// </summary>
    public override void Show()
    {
        base.Show();
        NewServerManager.Instance.SendEvent(new AnalyticOpenDungeonEventPopup { title = Info.Title });
    }

    protected override SceneObject Layout() =>
        Kit.Popup(out title, out closeButton,
                Kit.Poster(out image),
                Kit.Paragraph(out description),
                Kit.Actions(Kit.Button("start_match", out confirmButton)))
            .WithShadowButton(out shadowButton);
}
