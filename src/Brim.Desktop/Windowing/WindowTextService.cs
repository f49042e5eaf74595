/*
 * Passes the clipboard and text input on to SDL, turning the caret's pixels into the window's
 * points.
 */
using System.Numerics;
using Brim.Platform.UI;
using SDL;
using static SDL.SDL3;

namespace Brim.Desktop.Windowing;

/// <summary>The system's clipboard and input method.</summary>
internal sealed unsafe class WindowTextService(GameWindow window) : ITextService
{
    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    public void StartTyping(Vector2 caretTop, float caretHeight)
    {
        // At a density of 2, a caret at (300, 80) and 40 high gives a box at (150, 40), 20 high.
        var corner = caretTop / window.Density;
        var caret = new SDL_Rect { x = (int)corner.X, y = (int)corner.Y, w = 1, h = (int)(caretHeight / window.Density) };
        // Set on each call, so the area follows the caret while typing is already on.
        SDL_SetTextInputArea(window.Handle, &caret, 0);
        if (!SDL_TextInputActive(window.Handle))
            SDL_StartTextInput(window.Handle);
    }

    public void StopTyping() => SDL_StopTextInput(window.Handle);
}
