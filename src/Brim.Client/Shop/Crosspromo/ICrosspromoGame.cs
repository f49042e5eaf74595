namespace Brim.Client.Shop;

/// <summary>A mini game that a cross-promotion's template can hold.</summary>
public interface ICrosspromoGame
{
    /// <summary>Starts the game. <paramref name="onComplete"/> runs once, when the player has won.</summary>
    void Run(Action onComplete);
}
