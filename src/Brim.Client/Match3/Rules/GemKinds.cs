namespace Brim.Client.Match3.Rules;

/// <summary>The families that the kinds of gem fall into.</summary>
public static class GemKinds
{
    extension(GemType kind)
    {
        public bool IsColourGem => kind is >= GemType.Red and <= GemType.Orange;

        public bool IsMoveGem => kind is GemType.AdditionalTurn or GemType.RemoveTurn;

        public bool IsSuperGem => kind is GemType.RemoveColumn or GemType.RemoveCross or GemType.RemoveBlock;

        /// <summary>Gives points for a tap, and falls to nothing else.</summary>
        public bool IsPointPowerUp => kind is >= GemType.PowerUp250Points and <= GemType.PowerUp750Points or GemType.AdsPowerUp;

        /// <summary>The power-up that brings this gem.</summary>
        public PowerUpType PowerUp => kind switch
        {
            GemType.PowerUp250Points => PowerUpType.PowerUp250Points,
            GemType.PowerUp500Points => PowerUpType.PowerUp500Points,
            GemType.PowerUp750Points => PowerUpType.PowerUp750Points,
            GemType.PowerUpRainbowGem => PowerUpType.RainbowGem,
            GemType.AdsPowerUp => PowerUpType.AdsPowerUp,
            _ => PowerUpType.None,
        };
    }
}
