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
        var (room, target) = (Engine.Current.Screen.Bounds.Inflate(-Sizes.Cell), Owner.Parent!.WorldRect.Center);
        var mirror = new Vector2(target.X > room.Right ? -1 : 1, target.Y < room.Bottom ? -1 : 1);
        (Owner.Position, Owner.Scale) = (Owner.Position * Owner.Scale * mirror, mirror);
    }
}
