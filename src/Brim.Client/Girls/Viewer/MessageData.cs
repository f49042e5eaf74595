/*
 * Shows a photo's message beside the portrait and name of its sender, and speaks it aloud. Show
 * fills the controls, while a tap anywhere on the area flips the bubble and reports the new state
 * through Toggled.
 */
using Brim.Client.Girls.Gallery;
using Brim.Client.UI;

namespace Brim.Client.Girls.Viewer;

/// <summary>What she wrote with a photo, in a bubble that a tap puts away and brings back.</summary>
public sealed class MessageData : View
{
    private Label messageText = null!, girlName = null!;
    private Image girlIcon = null!;
    private SceneObject bubble = null!, sender = null!;
    private Button messageAreaButton = null!;

    public event Action<bool>? Toggled;

    /// <summary>
    /// Show does not touch this state, so a bubble that was tapped away stays away for the next
    /// photo.
    /// </summary>
    public bool IsShowed => bubble.IsActive;

    public void Show(MessageStaticData message, bool isBorrowed)
    {
        var girl = StaticData.Data.FindGirl(message.GirlId);
        // An unknown sender loses portrait and name, but the message is still shown.
        sender.SetActive(girl is not null);
        girlIcon.Sprite = girl?.Icon;
        girlName.Text = girl is null ? "" : Locale.Get(girl.Name);
        messageText.ShowKey(PhotoFacts.CheckTextForMessageAvaliable(message));
        if (!isBorrowed)
            SoundManager.Instance.PlayReplica(message.TextKey, shouldInterruptAnotherReplica: true);
    }

    protected override SceneObject Layout() =>
        Kit.Stack(
            Kit.Row(
                Kit.Portrait(out girlIcon).As(out sender),
                Kit.Panel(Surface.Bubble,
                    Kit.Text(out girlName, TextStyle.Accent, Align.Start),
                    Kit.Text(out messageText, TextStyle.Body with { Size = 38 }, Align.Start))
                .Gap(0).Flex())
            .Gap(Sizes.HalfGap).As(out bubble))
        .Touchable(out messageAreaButton);

    protected override void OnAttach() => messageAreaButton.Clicked += () =>
    {
        // Flipped before the event is raised, so listeners get the new state: a tap on a visible
        // bubble sends false.
        bubble.SetActive(!IsShowed);
        Toggled?.Invoke(IsShowed);
    };
}
