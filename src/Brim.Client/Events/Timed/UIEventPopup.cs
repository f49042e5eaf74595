/*
 * Shows one timed event in a popup that is built to hold them all. Layout makes a hidden card for
 * each event in the static data and Block records it in a list; Init then switches on the card
 * whose id matches the opened event and fills in title, picture and buttons. Layout has to run
 * before Init, which uses the controls and the list that it fills.
 */
using Brim.Client.UI;
using Brim.Client.UI.Cells;
using Brim.Client.UI.Popups;

namespace Brim.Client.Events.Timed;

/// <summary>The part of the event popup that only one event shows.</summary>
public sealed record UIEventAssociator(int EventId, SceneObject EventTransform);

/// <summary>Presents a timed event. Its button leads to the event's quests.</summary>
public sealed class UIEventPopup : UIBasePopup<EventInfo>
{
    /// <summary>
    /// Filled by Block while the layout is built, one entry per event.
    /// </summary>
    private readonly List<UIEventAssociator> events = [];
    private Button confirmButton = null!, closeButton = null!, shadowButton = null!;
    private Label popupTitle = null!;
    private Image image = null!;

    public override void Init(PopupOpening opening)
    {
        base.Init(opening);
        // An id without a card leaves all cards hidden, and the popup still opens.
        events.Find(block => block.EventId == Info.Id)?.EventTransform.SetActive(true);
        popupTitle.ShowTitle(Info.TitleKey);
        image.Show(Info.ImageURL);
        confirmButton.SetClick(OnConfirm);
        closeButton.SetClick(OnCancel);
        shadowButton.SetClick(OnCancel);
    }

    protected override SceneObject Layout() =>
        Kit.Popup(out popupTitle, out closeButton,
                Kit.Poster(out image),
                Kit.Column([.. StaticData.Data.Events.Select(Block)]),
                Kit.Actions(Kit.Button("event_to_quests", out confirmButton)))
            .WithShadowButton(out shadowButton);

    private SceneObject Block(EventInfo info) =>
        Kit.Card(Kit.View(out RewardElement drop), Kit.Text(info.DescriptionKey, TextStyle.Body, Align.Start).Flex())
            .Hidden().As(out var block)
            .Also(() => drop.Init(new ZoneReward { ItemId = info.DropItemId }))
            .Also(() => events.Add(new UIEventAssociator(info.Id, block)));
}
