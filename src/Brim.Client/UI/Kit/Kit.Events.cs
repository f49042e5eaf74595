namespace Brim.Client.UI;

// Pieces of the leaderboard and of the events' prizes.
public static partial class Kit
{
    /// <summary>Lays a line of a ranking on the plate of a league, or on the player's own.</summary>
    public static SceneObject Plated(this SceneObject line, string plate) => line.Backed("plate_" + plate);

    /// <summary>A tag with a point below it, which says "you" of whatever it stands on.</summary>
    public static SceneObject YouMarker() =>
        Stack(Text("puzzle_event_you", TextStyle.On(Tone.Teal, 34)).OneLine())
            .Backed("marker").Padded(new Insets(8, 0, 8, 20)).Sized(136, 76);

    /// <summary>A lozenge that takes any colour, for the foot of a cell.</summary>
    public static SceneObject Tag(out Box background, params ReadOnlySpan<SceneObject> texts) =>
        Stack(texts).With(background = new Box { Radius = Sizes.Gap, CatchesPointer = false })
            .Padded((Sizes.HalfGap, 0)).AtLeast(96).High(52).At(0.5f, 0, 0, 4);

    /// <summary>Colours a tag and the lettering on it: green for what is earned, red for what is not.</summary>
    public static void ShowEarned(this Box tag, bool isEarned)
    {
        var rim = new Outline(Color.Rgb(isEarned ? 0x073F08u : 0x7F0B0Bu), 4);
        (tag.Color, tag.Border) = (Color.Rgb(isEarned ? 0x00BD00u : 0xFD0000u), rim);
        foreach (var label in tag.Owner.GetAllInChildren<Label>())
            label.Outline = rim;
    }

    /// <summary>The wide picture at the head of an event's popup, and whatever is to lie on it.</summary>
    public static SceneObject Poster(out Image image, params ReadOnlySpan<SceneObject> overlays) =>
        Framed(out image, overlays).Shaped(3, 2);
}
