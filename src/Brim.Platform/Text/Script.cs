namespace Brim.Platform.Text;

/// <summary>The writing system of the player's language. Japanese and Chinese draw the same characters differently.</summary>
public enum Script { Alphabetic, Japanese, Chinese }
