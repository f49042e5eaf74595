/*
 * Pays coins for talking, with PayForTalk as the last step that adds the gift bonus and credits
 * the player. A fact takes two calls: OpenFact records it as unpaid, then CompleteAnswer pays for
 * it. An ordinary question needs no such preparation, and a first dialog is paid in one go.
 */
using Brim.Backend.GameServer.State;
using Brim.Protocol;

namespace Brim.Backend.GameServer.Rules;

/// <summary>Answers, facts and first dialogs, and the coins that they earn.</summary>
public static class Talks
{
    extension(Play play)
    {
        public void OpenFact(int girlId, int factId)
        {
            var girl = play.KnownGirl(girlId);
            var fact = new GirlFact(girlId, factId);
            Refuse.Unless(
                play.Content.girl[girlId].girl_facts.Values.Any(hers => hers.fact_id == factId), $"Unknown fact {factId}.");
            // Add returns false for a fact already held, so no fact can become unpaid, and earn
            // coins, a second time.
            Refuse.Unless(play.Player.Facts.Add(fact), "That fact is already open.");
            // There is room for one unpaid fact, so opening another before the first is paid
            // forfeits the first one's coins.
            play.Player.UnpaidFact = fact;
            girl.CorrectAnswers = 0;
        }

        /// <summary>Pays for an answer. For a fact, the question is the fact that has just been opened.</summary>
        public int CompleteAnswer(int girlId, int questionId, bool correct, bool isFact)
        {
            var girl = play.KnownGirl(girlId);
            if (isFact)
            {
                Refuse.Unless(play.Player.UnpaidFact == new GirlFact(girlId, questionId), "That fact has not just been opened.");
                // Cleared so that repeating the same request is refused.
                play.Player.UnpaidFact = null;
                return play.PayForTalk(girlId, play.Balance.fact_talk_soft_reward);
            }

            Refuse.Unless(
                play.Content.question.Named(questionId, "question").girl_id == girlId, "She does not ask that question.");
            // Counts correct answers in a row: a wrong one, or opening a fact, starts again from
            // 0.
            girl.CorrectAnswers = correct ? girl.CorrectAnswers + 1 : 0;
            return play.PayForTalk(girlId, correct ? play.Balance.win_talk_soft_reward : play.Balance.lose_talk_soft_reward);
        }

        /// <summary>The client credits a first dialog's answers without reporting them, so all are paid here.</summary>
        public void FinishFirstDialog(int girlId)
        {
            var girl = play.KnownGirl(girlId);
            if (girl.FirstDialogFinished)
                return;

            // The flag makes a repeated call return above without paying again.
            girl.FirstDialogFinished = true;
            for (var answer = 0; answer < play.World.Girls[girlId].QuestionsBeforeFirstDate; answer++)
                play.PayForTalk(girlId, play.Balance.win_talk_soft_reward);
        }

        private int PayForTalk(int girlId, int baseCoins)
        {
            var coins = play.WithGiftBonus(girlId, GiftModifierType.Talk, baseCoins);
            play.AddCoins(coins);
            return coins;
        }
    }
}
