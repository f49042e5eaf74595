using Brim.Platform;
using Brim.Platform.Assets;
using Brim.Platform.Scenes;

namespace Brim.Desktop.Windowing;

/// <summary>
/// Gives the window its icon once the picture is read and drawn, both on other threads, so that the first frame waits for
/// neither.
/// </summary>
internal sealed class WindowIcon(GameWindow window) : Component
{
    private const string Name = "window_icon";

    private Sprite? icon;

    public static void Show(GameWindow window)
    {
        Engine.Current.Assets.ReadAhead<Sprite>(Name);
        Engine.Current.Scene.Create("Window icon").Add(new WindowIcon(window));
    }

    protected override void OnUpdate()
    {
        var assets = Engine.Current.Assets;
        if (icon is null)
        {
            if (!assets.HasReadAhead<Sprite>(Name))
                return;
            if (assets.Load<Sprite>(Name) is not { } read)
            {
                Owner.Destroy();
                return;
            }

            icon = read;
        }

        if (icon.GetImage(pixelsPerUnit: 1) is not { } picture)
            return;

        window.SetIcon(picture);
        Owner.Destroy();
    }
}
