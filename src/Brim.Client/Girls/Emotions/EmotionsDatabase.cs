namespace Brim.Client.Girls.Emotions;

/// <summary>The girls' emotions as frame animations of eyes, mouth and eyebrows.</summary>
public sealed class EmotionsDatabase;
