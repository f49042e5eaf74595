using Brim.Client.Match3.Rules;
using Brim.Client.UI;

namespace Brim.Client.Match3.Board;

/// <summary>How a gem and its cell stand to the chain being drawn.</summary>
public enum GemState
{
    None = 0,
    Touchable = 1,
    Untouchable = 2,
    Touched = 3,
}

/// <summary>One hexagon of the board. A press on it counts as a press on its gem, whose own reach is smaller.</summary>
public sealed class FieldCell : View, IPressHandler
{
    private Image sprite = null!, complimentSprite = null!;

    /// <summary>From one column to the next, and from one row to the next.</summary>
    public static Vector2 Size => new(129, 149);

    public Place Place { get; init; }

    /// <summary>The same in cube coordinates, in which a step in one direction is the same wherever it starts.</summary>
    public Vector3 Position => Place.Cube;

    /// <summary>The six neighbours; none where the board ends.</summary>
    public Dictionary<GemLocation, FieldCell?> SubCells { get; } =
        Enum.GetValues<GemLocation>().ToDictionary(direction => direction, _ => (FieldCell?)null);

    /// <summary>Point power-ups are drawn only for the upper half of the board.</summary>
    public bool CanSpawnPowerUps { get; init; }

    public GemElement? CurrentGem
    {
        get;
        set
        {
            field = value;
            sprite.IsEnabled = value?.Info.Type is not ({ IsMoveGem: true } or { IsPointPowerUp: true });
        }
    }

    public GemState CurrentState { get; private set; }

    /// <summary>A chain through this cell is worth more.</summary>
    public bool IsComplimentActive { get; private set; }

    /// <summary>The next gem made here is the rainbow gem.</summary>
    public bool IsRanbowGemCanSpawn { get; set; }

    public static Color TintOf(GemState state) => state == GemState.Untouchable ? new Color(0.5f, 0.5f, 0.5f) : Color.White;

    /// <summary>Sets the state of the cell and of its gem.</summary>
    public void SetState(GemState state)
    {
        CurrentState = state;
        CurrentGem?.SetState(state);
        sprite.Color = TintOf(state);
        sprite.Show(state switch
        {
            GemState.Touchable => "board_cell_lit",
            GemState.Touched => "board_cell_linked",
            _ => "board_cell",
        });
    }

    public void SetComplimentState(bool active) => complimentSprite.SetActive(IsComplimentActive = active);

    public void OnPointerDown(PointerEvent pointer) => CurrentGem?.OnPointerDown(pointer);

    public void OnPointerUp(PointerEvent pointer) => CurrentGem?.OnPointerUp(pointer);

    public void OnPointerClick(PointerEvent pointer) => CurrentGem?.OnPointerClick(pointer);

    protected override SceneObject Layout()
    {
        var cell = Kit.Piece(new Box { Color = Color.Clear, HitShape = Shape.Ellipse }).Sized(Size.Y + 10).Holding(
            Kit.Picture(out sprite).Also(() => sprite.Show("board_cell")),
            Kit.Picture("board_compliment").As(out complimentSprite).Layered(BoardLayers.Gems - 2).Pulsing().Hidden());
        cell.Position = Size * new Vector2(Place.Column, Place.Column % 2 * 0.5f - Place.Row);
        return cell;
    }
}
