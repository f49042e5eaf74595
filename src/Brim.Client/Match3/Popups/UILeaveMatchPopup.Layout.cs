/*
 * Builds the popup that asks about leaving a date and fills the fields that ShowCompany and
 * SetButtonsCallbacks use, so it has to run before Init.
 */
using Brim.Client.UI;
using Brim.Client.UI.Figure;

namespace Brim.Client.Match3.Popups;

public partial class UILeaveMatchPopup
{
    /// <summary>
    /// Protected because the dungeon variant overrides ShowCompany and fills these two itself; it
    /// leaves the figure slot untouched.
    /// </summary>
    protected Image visitGirlImage = null!;
    protected LocalizedText girlName = null!;

    private FigureSlot visitGirlGirlTransform = null!;
    private Button leaveButton = null!, continueButton = null!, closeButton = null!, shadowButton = null!;

    protected override SceneObject Layout() =>
        Kit.Popup("leave_match_title", out closeButton,
            Kit.Scene(out visitGirlImage, out visitGirlGirlTransform, FigureCut.Waist,
                Kit.Footing(Kit.Text(out _, TextStyle.OutlinedHeading).With(out girlName))).High(Sizes.Gap * 26),
            Kit.Paragraph("leave_match_description"),
            Kit.Actions(
                Kit.Button("leave_match", out leaveButton, Tone.Cream),
                Kit.Button("leave_match_stay", out continueButton)))
        .WithShadowButton(out shadowButton);
}
