namespace Brim.Client.UI.Tutorials;

/// <summary>A hand that keeps tapping at the place where it is put.</summary>
public sealed class UITutorialHand : View
{
    protected override SceneObject Layout() =>
        Kit.Point(Kit.Icon("hand", Sizes.Cell).Pin(0, 1, new Vector2(-Sizes.Gap * 1.5f, 0))
            .With(new Idle { Bob = 12, Period = 0.9f }))
        .With(new Canvas { SortingOrder = SortingOrders.TutorialText, EscapesClips = true });

    // At an edge of the screen it comes from the other side.
    protected override void OnLateUpdate()
    {
        var (room, tip) = (Engine.Current.Screen.Bounds.Inflate(-Sizes.Medium), Owner.WorldPosition);
        Owner.Scale = new Vector2(tip.X > room.Right ? -1 : 1, tip.Y < room.Bottom ? -1 : 1);
    }
}
