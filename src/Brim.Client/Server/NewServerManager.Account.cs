using Brim.Client.Server.Transport;

namespace Brim.Client.Server;

// The actions of the account, the tutorial and the prompts.
public sealed partial class NewServerManager
{
    public PendingAction UpdateNickname(string nickname, Action? callback = null) =>
        Send(ActionName.UpdateNickname, new ServerUpdateNicknameRequestData(nickname), callback, merge: false,
            then: () => MainData.Nickname = nickname);

    /// <summary>Reports the device's push token.</summary>
    public PendingAction UpdateOneSignalId(string userId, Action? callback = null) =>
        Send(ActionName.UpdateOneSignalId, new ServerUpdateOneSignalIdRequestData(userId), callback, merge: false);

    public PendingAction CompleteTutorialStep(int stepId, Action? callback = null) =>
        Send(ActionName.CompleteTutorialStep, new ServerCompleteTutorialStepRequestData(stepId), callback,
            $"Complete tutorial step {stepId}",
            then: () => Seam<ITutorial>.Instance.CompleteTutorialStep((TutorialType)stepId, complete: true, isForce: false));

    /// <summary>False says that the prompt has just been shown, true that the player has rated the game.</summary>
    public PendingAction ChangeShowRateUs(bool successfullyShown, Action? callback = null) =>
        Send(ActionName.ChangeShowRateUs, new ServerCompleteChangeShowRateUsRequestData(successfullyShown), callback);

    /// <summary>Claims the reward for visiting the game's social page.</summary>
    public PendingAction OpenFacebook(Action? callback = null) =>
        Send(ActionName.OpenFacebook, payload: null, callback, merge: false);

    /// <summary>Sends a letter to the makers. The log tells only that it went, and how long it was.</summary>
    public PendingAction SendEmail(string subject, string body, Action? callback = null) =>
        Send(ActionName.SendEmail, new ServerSendEmailRequestData(subject, body), callback,
            $"Sent a letter of {body.Length} characters", merge: false);

    public PendingAction UpgradeUserSkill(int skillId, Action? callback = null) =>
        Send(ActionName.UpgradeUserSkill, new ServerUpgradeUserSkillRequestData(skillId), callback,
            $"Upgrade user skill with id {skillId}", merge: false);

    public PendingAction ResetProgress(Action? callback = null)
    {
        var pending = new PendingAction();
        Send<ServerVoidResponse>(ActionName.ResetProgress, payload: null, SuccessRule.Lenient,
            reply => ResetProgressEventHandler(reply, callback, pending)).OnFailed(() => pending.Fail());
        return pending;
    }

    /// <summary>Links a store account and restarts the game, asking first when that account already has a profile.</summary>
    public void LinkGP(int rewrite, string googleId) =>
        Send<ServerVoidResponse>(ActionName.LinkGP, new ServerLinkGPRequestData(rewrite, googleId), SuccessRule.Own, reply =>
        {
            if (reply.Passes(SuccessRule.Strict))
                MainInterface.Instance.ReInit();
            else if (reply.items is { Count: > 0 })
                Notices.AskToRewriteProfile(MainInterface.Instance.ReInit);
        });

    /// <summary>Imports the content afresh before merging, since a merge alone never takes progress back.</summary>
    private void ResetProgressEventHandler(ServerVoidResponse reply, Action? callback, PendingAction pending)
    {
        LogReply($"Reset progress");
        GetStaticData(onFailed: _ => pending.Fail(), callback: () =>
        {
            Merge(reply);
            ResetPlayFlags(showCalendar: false);
            Engine.Current.Preferences.Delete(PreferenceKeys.LastPlace);
            Engine.Current.Preferences.Delete(PreferenceKeys.LastRating);
            callback?.Invoke();
        });
    }
}
