using System.Numerics;
using Brim.Client.Core;
using Brim.Client.Core.Model;
using Brim.Client.Match3;
using Brim.Client.Match3.Board;
using Brim.Client.Match3.Rules;
using Brim.Client.UI.Popups;
using Brim.Protocol;

namespace Brim.Harness;

/// <summary>How a player gets through the dates of a <see cref="HeadlessGame"/>: by dragging over gems.</summary>
public static class Dating
{
    private const float LongFrame = 0.1f;
    private const float LongestTurn = 120;

    /// <summary>The kinds of gem by their values, for <c>LayOut</c>.</summary>
    private const string Letters = ".rgboh+-|*@123.wa";

    extension(HeadlessGame game)
    {
        public MainField Board => game.Current(() => Match3GameplayManager.Instance.mainField);

        public Match3Data Match => game.Current(() => MainInterface.Instance.PlayerData.Match3Data);

        /// <summary>Whether the board waits for a chain, with no popup or tutorial in the way.</summary>
        public bool CanMove => game.Board.Cells.Any(cell => cell.CurrentGem is { TakesInput: true }) && !game.IsPopupOpen;

        private bool IsPopupOpen => game.Current(() => UIPopupManager.Instance.CurrentPopups.Count > 0);

        /// <summary>Starts a date with a girl in her own zone, as the start-match popup would, and waits for the board.</summary>
        public HeadlessGame StartDate(
            int girl = 1, MatchGameMode mode = MatchGameMode.Game, PowerUpType powerUps = PowerUpType.None)
        {
            game.Select(girl);
            MainInterface.Instance.PlayerData.MainData.SelectedPowerUp = powerUps;
            Match3GameplayManager.Instance.StartGame(mode);
            return game.WaitForBoard();
        }

        /// <summary>Hurries through whatever the board is doing, until it is the player's turn or a popup is open.</summary>
        public HeadlessGame WaitForBoard()
        {
            var usual = game.FrameSeconds;
            game.FrameSeconds = Math.Max(usual, LongFrame);
            game.RunUntil(() => game.Match.Interactable || game.IsPopupOpen || !game.Match.IsMatch3Active,
                LongestTurn, "the board");
            game.FrameSeconds = usual;
            return game;
        }

        /// <summary>Plays its best until the result, the offer of more moves, or a tutorial that wants reading.</summary>
        public HeadlessGame PlayDate()
        {
            while (game.WaitForBoard().CanMove)
                game.PlayMove();
            return game;
        }

        /// <summary>Plays as badly as it can, until the moves are gone.</summary>
        public HeadlessGame UseUpMoves()
        {
            while (game.WaitForBoard().CanMove)
                game.PlayChain(game.WorstChain());
            return game;
        }

        /// <summary>Lowers the goal to the score, and wins with one chain.</summary>
        public HeadlessGame WinDate()
        {
            game.WaitForBoard().Match.GoalScore = game.Match.Score;
            return game.PlayDate();
        }

        /// <summary>Taps a point power-up if there is one, and otherwise plays the best chain.</summary>
        public HeadlessGame PlayMove() => game.TapPointPowerUp() ? game : game.PlayChain(game.BestChain());

        /// <returns>Whether there was one.</returns>
        public bool TapPointPowerUp()
        {
            var cell = game.Board.Cells.FirstOrDefault(
                cell => cell.CurrentGem is { Info.Type.IsPointPowerUp: true, TakesInput: true });
            if (cell is not null)
                game.Tap(cell.Owner.WorldPosition).WaitForBoard();
            return cell is not null;
        }

        public GemElement[] LongestChain() =>
            game.FindChains().MaxBy(chain => chain.Length) ?? throw game.Log.Failure("The board has no chain to draw.");

        /// <summary>The longest chain that it finds, counting her favourite gems double and her least favourite half.</summary>
        public GemElement[] BestChain() =>
            game.FindChains().MaxBy(chain => chain.Sum(Worth)) ?? throw game.Log.Failure("The board has no chain to draw.");

        public GemElement[] WorstChain() =>
            game.FindChains().Select(chain => chain[..Chains.Shortest]).MinBy(chain => chain.Sum(Worth))!;

        public HeadlessGame PlayChain(IEnumerable<GemElement> chain) => game.PlayChain([.. chain.Select(gem => gem.Cell.Place)]);

        /// <summary>Draws a chain, lets go, and waits for the turn's end.</summary>
        public HeadlessGame PlayChain(params Place[] chain)
        {
            var linked = game.HoldChain(chain).Board.LinkedGems.Count;
            return linked == chain.Length
                ? game.LetGo().WaitForBoard()
                : throw game.Log.Failure($"A drag over {chain.Length} gems linked {linked}.");
        }

        /// <summary>Drags over these cells within one frame, and keeps the pointer down.</summary>
        public HeadlessGame HoldChain(params Place[] chain)
        {
            game.PointerDown(game.PointOf(chain[0]));
            foreach (var place in chain.Skip(1))
                game.PointerMove(game.PointOf(place));
            return game.Step();
        }

        public HeadlessGame LetGo() => game.PointerUp(game.Engine.Input.Position);

        public Vector2 PointOf(Place place) => game.Board.GetCell(place).Owner.WorldPosition;

        /// <summary>
        /// Replaces gems, row by row from the top. <c>r g b o h</c> are the colours and the heart, <c>+ -</c> the move gems,
        /// <c>| * @</c> the red line, cross and block gems, <c>1 2 3 a</c> the point power-ups and <c>w</c> the rainbow gem.
        /// A dot leaves a gem as it is.
        /// </summary>
        public HeadlessGame LayOut(params string[] rows)
        {
            foreach (var place in game.Board.Grid.Places)
            {
                var kind = (GemType)Letters.IndexOf(rows.ElementAtOrDefault(place.Row)?[place.Column] ?? '.');
                if (StaticData.Data.Gems.Find(gem => gem.Type == kind) is { } gem)
                    game.Board.PutGem(place, gem, kind.IsSuperGem ? GemColor.Red : GemColor.None);
            }

            return game.Run(0.25f);
        }

        private IEnumerable<GemElement[]> FindChains() => new ChainFinder(game.Board).Chains;

        private T Current<T>(Func<T> read)
        {
            game.Engine.MakeCurrent();
            return read();
        }
    }

    private static int Worth(GemElement gem)
    {
        var girl = MainInterface.Instance.PlayerData.MainData.SelectedGirl!;
        var kind = gem.Info.Type;
        return kind == girl.FavoriteGem ? 4 : kind == girl.UnfavoriteGem ? 1 : kind.IsSuperGem ? 12 : 2;
    }
}
