/*
 * Paints a kit button from its tone and its Button's state. A change of either runs Show, which
 * picks the sprite, shifts the face and has MuteFace grey the contents or restore them.
 */
namespace Brim.Client.UI;

/// <summary>Keeps a kit button's picture true to its tone and state, and sinks its face while it is pressed.</summary>
public sealed class ButtonLook(SceneObject face) : Component
{
    private const float Travel = 8;

    /// <summary>
    /// The looks that MuteFace took from labels when it greyed them, held until it gives them back.
    /// </summary>
    private readonly Dictionary<Label, (Color, Outline)> liveLettering = [];
    private Button? button;

    public Tone Tone
    {
        get;
        set
        {
            field = value;
            Show();
        }
    }

    protected override void OnAttach()
    {
        button = Owner.Require<Button>();
        button.PressedScale = 0.98f;
        button.GreysWhenDisabled = false;
        button.StateChanged += Show;
        Show();
    }

    private void Show()
    {
        // An initialiser can set Tone before the component is attached; OnAttach then paints with
        // it.
        if (button is null)
            return;

        var name = "Kit/button_" + Kit.Name(button.IsInteractable ? Tone : Tone.Muted);
        Owner.Require<Image>().Sprite = Kit.BuiltIn(button.IsPressed && Tone != Tone.Muted ? name + "_pressed" : name);
        face.Offset = new Vector2(0, button.IsPressed ? -Travel : 0);
        MuteFace(!button.IsInteractable);
    }

    private void MuteFace(bool isMuted)
    {
        foreach (var picture in face.GetAllInChildren<Image>())
            picture.IsGrey = isMuted;

        foreach (var label in face.GetAllInChildren<Label>())
        {
            // TryAdd fails for a label that is already muted, so a second Show while disabled
            // cannot save grey as its live look.
            if (isMuted && liveLettering.TryAdd(label, (label.Color, label.Outline)))
                (label.Color, label.Outline) = (Palette.Grey, default);
            else if (!isMuted && liveLettering.Remove(label, out var lettering))
                (label.Color, label.Outline) = lettering;
        }
    }
}
