/*
 * Builds the bubble's parts and turns them towards whoever speaks. Layout creates the parts once
 * and fills the fields, choosing styles by IsNarrator; TurnTo then runs for each line and needs
 * those fields set. The look group wraps the whole bubble, so fading it fades text, tag and tail
 * together.
 */
using Brim.Client.UI;

namespace Brim.Client.Story.Talk;

public sealed partial class UIReplicaElement
{
    private Label text = null!, girlName = null!;
    private Button button = null!;
    private Group look = null!;
    private SceneObject nameTag = null!, tail = null!, tapableZone = null!, nextMark = null!;

    /// <summary>Makes it a dark caption with no speaker. It counts only before the bubble is built.</summary>
    public bool IsNarrator { get; init; }

    protected override SceneObject Layout() =>
        Kit.Stack(
            Kit.Picture(Kit.BuiltIn("Kit/bubble_tail")).At(0.5f, 1).As(out tail),
            Kit.Text(out text, (IsNarrator ? TextStyle.Light : TextStyle.Body) with { Size = 46, Weight = FontWeight.Bold },
                IsNarrator ? Align.Center : Align.Start).Margin(new Insets(16, 36, 16, 36)),
            Kit.Stack(Kit.Text(out girlName, TextStyle.On(Tone.Coral)).OneLine())
                .Backed("button_coral").Padded(new Insets(44, 0, 44, 16))
                .AtLeast(Sizes.Large).High(96).As(out nameTag).Pin(0, 1),
            Kit.Text("talk_tap_to_continue", IsNarrator ? TextStyle.LightNote : TextStyle.Note).OneLine()
                .Pin(1, 0, new Vector2(-104, 24)).As(out tapableZone),
            Kit.Icon("heart", 44).Pin(1, 0, new Vector2(-44, 28)).Floating().As(out nextMark))
        .On(IsNarrator ? Surface.Toast : Surface.Bubble).AtLeast(height: Sizes.Gap * 13).Touchable(out button).With(out look);

    /// <summary>Her lines point up at her, and are signed on the left; the player's down, and on the right.</summary>
    private void TurnTo(bool player)
    {
        tail.SetActive(!IsNarrator);
        // One bubble may serve both speakers in turn, so each property here is set for either case
        // and nothing is left from the line before.
        nameTag.SetActive(!IsNarrator);
        nameTag.Backed(player ? "button_teal" : "button_coral")
            .Pin(player ? 1 : 0, 1, new Vector2(player ? -Sizes.Tiny : Sizes.Tiny, 52));
        TextStyle.On(player ? Tone.Teal : Tone.Coral).ApplyTo(girlName);
        // The player's tail sits at 0.3 on the lower edge, mirrored sideways; hers sits at 0.62 on
        // the upper edge, flipped upside down.
        tail.At(player ? 0.3f : 0.62f, player ? 0 : 1, 0, player ? -12 : 20)
            .Scale = new Vector2(player ? -1 : 1, player ? 1 : -1);
    }
}
