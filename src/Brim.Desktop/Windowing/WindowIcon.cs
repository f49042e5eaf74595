using Brim.Platform;
using Brim.Platform.Assets;
using Brim.Platform.Scenes;

namespace Brim.Desktop.Windowing;

/// <summary>Gives the window its icon once the picture is drawn, so that the first frame does not wait for it.</summary>
internal sealed class WindowIcon(GameWindow window, Sprite icon) : Component
{
    public static void Show(GameWindow window)
    {
        if (Engine.Current.Assets.Load<Sprite>("window_icon") is { } icon)
            Engine.Current.Scene.Create("Window icon").Add(new WindowIcon(window, icon));
    }

    protected override void OnUpdate()
    {
        if (icon.GetImage(pixelsPerUnit: 1) is not { } picture)
            return;

        window.SetIcon(picture);
        Owner.Destroy();
    }
}
