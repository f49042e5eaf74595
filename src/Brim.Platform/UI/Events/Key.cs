namespace Brim.Platform.UI;

/// <summary>The keys that the game listens to. Typed characters arrive as text, not as keys.</summary>
public enum Key { Escape, Enter, Tab, Backspace, Delete, Left, Right, Up, Down, Home, End, A, C, V, X }

/// <summary>The keys held with another. <see cref="Control"/> is the system's shortcut key, whatever its cap says.</summary>
[Flags]
public enum KeyModifiers { None = 0, Shift = 1, Control = 2 }
