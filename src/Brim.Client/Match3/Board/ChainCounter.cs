/*
 * Shows the length of the chain being drawn beside its last gem, and hides while the chain is
 * shorter than the shortest that counts. MainField calls Show after each gem added or taken back.
 */
using Brim.Client.UI;

namespace Brim.Client.Match3.Board;

/// <summary>The pin above a chain's last gem: how long the chain is.</summary>
public sealed class ChainCounter : View
{
    private static readonly Vector2 AboveGem = new(0, 104);

    private Label count = null!;

    public void Show(IReadOnlyList<GemElement> chain)
    {
        SetActive(chain.Count >= Rules.Chains.Shortest);
        if (!Owner.IsActive)
            return;

        count.Show(chain.Count);
        Owner.WorldPosition = chain[^1].Owner.WorldPosition + AboveGem;
        // Finishes the last punch first, so that quick links do not start one from a half-played
        // state.
        Owner.KillTweens(complete: true);
        Owner.Punch(0.2f, 0.2f);
    }

    protected override SceneObject Layout() =>
        Kit.Picture("board_counter").Holding(Kit.Text(out count, TextStyle.Light).OneLine().At(0.5f, 0.56f))
            .Layered(BoardLayers.ChainCounter).Hidden();
}
