using Brim.Client.Content.Localization;
using Brim.Client.UI;
using Brim.Client.UI.Popups;
using Brim.Harness;
using Brim.Platform.UI;

namespace Brim.Client.Tests;

/// <summary>Every other test trusts the harness to notice these.</summary>
public sealed class HarnessTests
{
    [Fact]
    public void A_hidden_covered_or_dead_button_and_a_missing_text_fail_the_test()
    {
        using var game = HeadlessGame.Prepare();
        game.Network.IsOnline = false;
        var popup = game.Launch().WaitFor<UIInformPopup>();

        AssertFails(() => game.Press<UIInformPopup>("cancelButton"), "not shown");

        popup.Field<Button>("closeButton").IsInteractable = false;
        AssertFails(() => game.Press<UIInformPopup>("closeButton"), "disabled");

        UIManager.Instance.LockUI(true);
        AssertFails(() => game.Press<UIInformPopup>("confirmButton"), "lands on");

        Locale.Get("no_such_text");
        AssertFails(() => game.Step(), "no_such_text");
    }

    private static void AssertFails(Action play, string reason) =>
        Assert.Contains(reason, Assert.Throws<PlayException>(play).Message);
}
