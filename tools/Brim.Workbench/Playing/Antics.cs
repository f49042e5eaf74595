using System.Numerics;
using Brim.Client.Match3.Board;
using Brim.Harness;
using Brim.Platform.Scenes;
using Brim.Platform.UI;

namespace Brim.Workbench.Playing;

/// <summary>
/// What a careless player does, one thing at a time: presses, drags, types, turns the wheel, resizes the window, looks away
/// and lets time pass. All its chance comes from the random that it is given, so that a seed repeats a run.
/// </summary>
internal sealed class Antics
{
    private static readonly string[] Scraps =
    [
        "a", "Mara", " ", "  ", "Привет", "こんにちは", "你好", "é", "😀", "0", "-1", "99999999999", "\t", "%s{0}", "<b>",
        "\\",
        "a very long line of words that goes on well past the edge of any box that the game has drawn for it",
    ];

    private static readonly Key[] Keys =
        [Key.Enter, Key.Tab, Key.Backspace, Key.Delete, Key.Left, Key.Right, Key.Up, Key.Down, Key.Home, Key.End];

    private readonly HeadlessGame game;
    private readonly PaysOnce payments;
    private readonly Random random;
    private readonly (int Weight, Action Do)[] table;
    private string? done;
    private readonly int totalWeight;

    public Antics(HeadlessGame game, Random random)
    {
        (this.game, this.random, payments) = (game, random, new PaysOnce(game));
        table =
        [
            (30, PressSomething), (22, PressAnywhere), (10, DragOnBoard), (7, DragAList), (4, DragAnywhere), (3, Wheel),
            (4, TypeInAField), (8, Escape), (8, Wait), (1, LookAway), (2, Resize), (1, Tangle),
        ];
        totalWeight = table.Sum(entry => entry.Weight);
    }

    /// <summary>Says what it has just done, for a diary of the run.</summary>
    public string Done => done ?? "";

    public void Next()
    {
        var roll = random.Next(totalWeight);
        foreach (var (weight, act) in table)
        {
            if ((roll -= weight) < 0)
            {
                done = act.Method.Name;
                act();
                break;
            }
        }

        game.Step();
    }

    private Rect Screen => game.Engine.Screen.Bounds;

    /// <summary>Aims at something that takes presses, at a spot that the press reaches if one of three tries finds it.</summary>
    private void PressSomething()
    {
        var targets = game.Engine.Scene.Root.GetAllInChildren<IPressHandler>().OfType<Component>()
            .Select(target => target.Owner).Where(IsInView).ToList();
        if (targets.Count == 0)
        {
            PressAnywhere();
            return;
        }

        var point = Vector2.Zero;
        for (var attempt = 0; attempt < 3; attempt++)
        {
            var target = targets[random.Next(targets.Count)];
            point = PointIn(target.WorldRect, spread: 0.8f);
            if (game.Engine.Input.HitTest(point)?.IsWithin(target) == true)
                break;
        }

        // Now and then twice or three times over, as an impatient finger does: a button that spends must still pay once.
        var clicks = random.Next(6) switch { 0 => 2, 1 => 3, _ => 1 };
        if (clicks == 1)
        {
            game.Tap(point, clicks);
            return;
        }

        payments.Check(clicks, () => game.Tap(point, clicks));
        done = $"{nameof(PressSomething)} x{clicks}";
    }

    private void PressAnywhere() => game.Tap(PointIn(Screen, spread: 1));

    /// <summary>Mostly a wander over neighbouring cells, now and then a chain that the board takes, so that dates end.</summary>
    private void DragOnBoard()
    {
        var board = game.Find<MainField>();
        if (board is null || board.Cells.Count == 0)
        {
            DragAnywhere();
            return;
        }

        if (random.Next(3) == 0 && game.CanMove
            && new ChainFinder(board).Chains.MaxBy(chain => chain.Length) is { } chain)
        {
            game.HoldChain([.. chain.Select(gem => gem.Cell.Place)]).LetGo();
            return;
        }

        var cells = board.Cells.ToDictionary(cell => cell.Place);
        var place = board.Cells.ElementAt(random.Next(cells.Count)).Place;
        var path = new List<Vector2> { game.PointOf(place) };
        for (var length = random.Next(1, 9); path.Count < length;)
        {
            var next = board.Grid.Neighbours(place).Where(cells.ContainsKey).ToList();
            if (next.Count == 0)
                break;
            place = next[random.Next(next.Count)];
            path.Add(game.PointOf(place));
        }

        game.Drag(path);
    }

    private void DragAList()
    {
        var lists = game.All<ScrollView>().Where(list => IsInView(list.Owner)).ToList();
        if (lists.Count == 0)
        {
            DragAnywhere();
            return;
        }

        var list = lists[random.Next(lists.Count)];
        var reach = list.Axis == ScrollAxis.Vertical ? new Vector2(0, Screen.Height) : new Vector2(Screen.Width, 0);
        game.Swipe(PointIn(list.Owner.WorldRect, spread: 0.8f), reach * Between(-0.8f, 0.8f), frames: random.Next(1, 13));
    }

    private void DragAnywhere() =>
        game.Swipe(PointIn(Screen, spread: 1), Screen.Size * new Vector2(Between(-1, 1), Between(-1, 1)), random.Next(1, 13));

    private void Wheel() => game.Wheel(PointIn(Screen, spread: 1), random.Next(-4, 5));

    /// <summary>Into a field if one is in view, and otherwise into whatever has the keyboard: scraps of text, and keys.</summary>
    private void TypeInAField()
    {
        if (game.All<TextField>().Where(field => IsInView(field.Owner)).ToList() is [_, ..] fields)
            game.Tap(PointIn(fields[random.Next(fields.Count)].Owner.WorldRect, spread: 0.8f));

        for (var piece = random.Next(1, 5); piece > 0; piece--)
        {
            switch (random.Next(6))
            {
                case 0:
                    game.PressKey(Keys[random.Next(Keys.Length)]);
                    break;
                case 1:
                    game.PressKey(Pick([Key.A, Key.C, Key.V, Key.X]), KeyModifiers.Control);
                    break;
                case 2:
                    game.Engine.Input.Queue.Composition(Pick(Scraps));
                    break;
                default:
                    game.Type(string.Concat(Enumerable.Range(0, random.Next(1, 4)).Select(_ => Pick(Scraps))));
                    break;
            }
        }
    }

    private void Escape() => game.Escape();

    private void Wait() => game.Run(random.Next(4) == 0 ? Between(5, 40) : Between(0.05f, 2));

    /// <summary>Turns to another window for minutes, hours or days, as a player does between sittings.</summary>
    private void LookAway()
    {
        var minutes = random.Next(4) switch { 0 => 0.2, 1 => 30, 2 => 60 * 5, _ => 60 * 26 };
        game.Engine.Input.Queue.PointerCancel();
        game.StayAway(TimeSpan.FromMinutes(minutes * Between(0.5f, 1.5f)));
    }

    private void Resize()
    {
        var (width, height) = random.Next(5) == 0
            ? (random.Next(1, 300), random.Next(1, 300))
            : (random.Next(320, 2200), random.Next(320, 2200));
        game.Engine.Screen.Resize(width, height);
    }

    /// <summary>Something happens while the pointer is down: the window shrinks, the focus goes, or Escape is pressed.</summary>
    private void Tangle()
    {
        game.PointerDown(PointIn(Screen, spread: 1)).Step();
        switch (random.Next(3))
        {
            case 0:
                Resize();
                break;
            case 1:
                LookAway();
                break;
            default:
                game.Escape();
                break;
        }

        game.PointerMove(PointIn(Screen, spread: 1)).Step().PointerUp(PointIn(Screen, spread: 1));
    }

    private bool IsInView(SceneObject element) => element.IsActiveInScene && Screen.Overlaps(element.WorldRect);

    private Vector2 PointIn(Rect area, float spread)
    {
        var inner = Rect.Between(area.Center - area.Size * spread / 2, area.Center + area.Size * spread / 2);
        var point = inner.Min + inner.Size * new Vector2(random.NextSingle(), random.NextSingle());
        return Vector2.Clamp(point, Screen.Min, Screen.Max - Vector2.One);
    }

    private float Between(float least, float most) => least + (most - least) * random.NextSingle();

    private T Pick<T>(T[] choices) => choices[random.Next(choices.Length)];
}
