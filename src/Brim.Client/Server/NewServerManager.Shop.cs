/*
 * Sends the promotion, gacha and payment actions, each as a payload under an action name, and acts
 * on the reply. The promotion and gacha methods return the PendingAction, from which a caller can
 * learn of a failure. The payment checks return nothing and send with SuccessRule.Own, and their
 * handlers test the reply with Passes before they tell the caller. Both receipt checks run under
 * LockingInput, and their handlers unlock input before the callback, so that it can already use
 * the screen.
 */
using Brim.Client.Server.Transport;

namespace Brim.Client.Server;

// The actions of promotions, the gatcha and payments.
public sealed partial class NewServerManager
{
    public PendingAction UpdatePromo(int promoId, bool hide, Action? callback = null) =>
        Send(ActionName.UpdatePromo, new ServerUpdatePromoRequestData(promoId, hide), callback,
            $"Update promo {promoId}, Is hide = {hide}");

    public PendingAction HidePromoPopup(int promoId) =>
        Send(ActionName.HidePromoPopup, new ServerHidePromoData(promoId), callback: null);

    public PendingAction RollGatcha(int rollCount, bool isForce, Action<List<SRIRollGatchaReward>?>? callback = null)
    {
        var payload = new ServerRollGatchaRequestData(rollCount, isForce, is_test: false);
        return Send<ServerRollGatchaResponse>(ActionName.RollGatcha, payload, SuccessRule.Strict, reply =>
        {
            // Null when the reply has no item list or its first item has no response; that null
            // goes on to the analytics event and the callback.
            var rewards = reply.items?[0].response?.rewards;
            Handle(reply, $"Roll gacha {rollCount} times. Is force = {isForce}");
            RollGatchaEventHandler(rewards, rollCount, isForce);
            callback?.Invoke(rewards);
        });
    }

    public PendingAction CompleteCrosspromo(ProjectType projectType, Action? callback = null) =>
        Send(ActionName.CompleteCrosspromo, new ServerCompleteCrosspromoRequestData(projectType), callback,
            rule: SuccessRule.Strict);

    /// <summary>Calls back exactly once however the request ends, and with true only when the goods are in the model.</summary>
    public void ValidateTembraPayment(string transactionID, Action<bool>? callback)
    {
        var payload = new ServerValidateTembraPaymentRequesData(transactionID);
        Send<ServerVoidResponse>(ActionName.ValidateTembraPayment, payload, SuccessRule.Own, reply =>
        {
            // Merging comes first, so that the goods are in the model when the caller hears true.
            // The guard keeps an exception in the callback from failing the action, which would
            // call it again with false.
            Merge(reply);
            Log.Guard(() => callback?.Invoke(reply.Passes(SuccessRule.Lenient)));
        }).OnFailedTell(() => callback?.Invoke(false));
    }

    /// <summary>The callback gets whether the receipt is valid and whether it is of a test purchase.</summary>
    public void CheckGooglePurchase(
        string bundleId, string apiKey, string receipt, string signature, Action<bool, bool>? callback)
    {
        var payload = new ServerCheckGooglePurchaseRequestData(bundleId, apiKey, receipt, signature);
        LockingInput(() => Send<ServerCheckGooglePurchaseResponse>(
            ActionName.CheckGooglePurchase, payload, SuccessRule.Own, reply =>
            {
                Handle(reply, $"Check google purchase for bundle id {bundleId}");
                Notices.UnlockInput();
                // An item in a reply that fails the strict rule gives false; a reply without items
                // gives no call. A missing response counts as not a test purchase.
                if (reply.items is [var verdict, ..])
                    callback?.Invoke(reply.Passes(SuccessRule.Strict), verdict.response?.is_test ?? false);
            }));
    }

    /// <summary>The callback runs only for a valid receipt, with true and whether it is of a test purchase.</summary>
    public void CheckIOSPurchase(string bundleId, string receipt, bool isSandbox, Action<bool, bool>? callback)
    {
        var payload = new ServerCheckIOSPurchaseRequestData(bundleId, receipt, isSandbox);
        LockingInput(() => Send<ServerCheckIOSPurchaseResponse>(ActionName.CheckIOSPurchase, payload, SuccessRule.Own, reply =>
        {
            Handle(reply, $"Check ios purchase for bundle id {bundleId}");
            Notices.UnlockInput();
            if (reply.Passes(SuccessRule.Strict))
                callback?.Invoke(true, reply.items?[0].response?.is_test ?? false);
        }));
    }

    private void RollGatchaEventHandler(List<SRIRollGatchaReward>? rewards, int times, bool isForce)
    {
        var price = times == 10 ? StaticConsts.TEN_TIME_GATCHA_ROLL_COST : StaticConsts.ONE_TIME_GATCHA_ROLL_COST;
        // Only a forced roll reports crystals as spent: 10 forced rolls report the ten-time cost,
        // 1 forced roll the one-time cost, and 10 unforced rolls report 0.
        var spent = isForce ? price : 0;
        SendEvent(new AnalyticRollGachaData { times = times, is_force = isForce, rewards = rewards, s_crystals = spent });
    }
}
