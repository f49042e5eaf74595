/*
 * Builds the popup shown before a date and collects its power-up tiles in a list. Layout creates
 * each tile through Slot, and Init later walks the list to give the tiles their mode, so a tile
 * added without Slot would not be set up. The start button carries two lessons, one of which it
 * shares with the Compliment's tile.
 */
using Brim.Client.UI;
using Brim.Client.UI.Tutorials;

namespace Brim.Client.Match3.Popups;

public sealed partial class UIStartMatchPopup
{
    private readonly List<UIPowerUpElement> powerUps = [];
    /// <summary>
    /// The shadow is wired to Close, which does nothing when the popup is not closable; closeButton
    /// is hidden in that case.
    /// </summary>
    private Button startButton = null!, closeButton = null!, shadow = null!;
    private Label title = null!, energyCost = null!;
    private DateBanner banner = null!;
    private SceneObject rewardsTransform = null!;

    // The lesson of what a chosen Compliment does shows the Compliment while it speaks of it.
    private static bool IsComplimentChosen => MainData.SelectedPowerUp.HasFlag(PowerUpType.Compliment);

    protected override SceneObject Layout() =>
        Kit.Popup(out title, out closeButton,
            Kit.View(out banner),
            Kit.Divider("rewards"),
            Kit.Row().As(out rewardsTransform),
            Kit.Divider("power_ups"),
            Kit.Grid(4,
                Slot(PowerUpType.AdsPowerUp),
                Slot(PowerUpType.PowerUp250Points),
                Slot(PowerUpType.PowerUp500Points),
                Slot(PowerUpType.PowerUp750Points),
                Slot(PowerUpType.Compliment, TutorialStageType.GirlCompliment0)
                    .Taught(TutorialStageType.GirlCompliment1, when: () => IsComplimentChosen),
                Slot(PowerUpType.DisableUnfavoriteGem),
                Slot(PowerUpType.RainbowGem)).LastRowCentred(),
            Kit.Actions(Kit.CostButton("start", Kit.Icon("energy"), out startButton, out energyCost)
                .Taught(TutorialStageType.DateGirl4, startButton).Taught(TutorialStageType.GirlCompliment1, startButton)))
        .WithShadowButton(out shadow);

    /// <summary>
    /// Adds the tile to the list as well as building it, so each call makes one more tile for Init
    /// to set up.
    /// </summary>
    private SceneObject Slot(PowerUpType type, TutorialStageType lesson = TutorialStageType.None)
    {
        powerUps.Add(new UIPowerUpElement { powerUpType = type, Lesson = lesson });
        return powerUps[^1].Build();
    }
}
