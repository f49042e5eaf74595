/*
 * Checks the life of components in a scene, the placing of objects, and how long subscriptions and
 * list entries last. The private components at the end write what happens to them into a shared
 * list, and the tests compare that list, joined to one string, with the expected order. Ticks and
 * SetActive calls move a component from one part of its life to the next.
 */
using System.Numerics;
using Brim.Platform.Scenes;

namespace Brim.Platform.Tests.Scenes;

public sealed class SceneTests : IDisposable
{
    private readonly Engine engine = new();
    private readonly List<string> calls = [];

    public void Dispose() => engine.Dispose();

    [Fact]
    public void A_component_lives_from_its_first_activation_in_the_scene_to_its_destruction()
    {
        var parent = new SceneObject();
        parent.AddChild(new SceneObject()).Add(new Witness(calls));
        // Outside the scene not even the creation callback has run.
        Assert.Empty(calls);

        engine.Scene.Root.AddChild(parent);
        engine.Tick(0.1f);
        parent.SetActive(false);
        // This tick falls while the parent is off, so it must add no update to the list.
        engine.Tick(0.1f);
        parent.SetActive(true);
        engine.Tick(0.1f);
        engine.SetFocus(false);
        engine.Quit();
        // The child was active, so destruction has to disable it first, and this disable comes
        // before destroy.
        parent.Destroy();
        engine.Tick(0.1f);

        // Create and start occur once, although the object is enabled twice.
        Assert.Equal("create enable start update disable enable update focus quit disable destroy", string.Join(' ', calls));
        Assert.Empty(engine.Scene.Root.Children);
    }

    [Fact]
    public void A_throwing_callback_is_logged_with_its_stack_and_the_frame_goes_on()
    {
        List<LogLine> log = [];
        engine.Log.Written += log.Add;
        // With a null list each callback of this witness throws, so update must still be reached
        // after create, enable and start have failed.
        engine.Scene.Create("faulty").Add(new Witness(null!));
        engine.Scene.Create("sound").Add(new Witness(calls));

        engine.Tick(0.1f);

        Assert.Contains("update", calls);
        // The method name can be found in the text because the stack trace is logged with the
        // message.
        Assert.Contains(log, line => line.Severity == LogSeverity.Error && line.Text.Contains("Witness.OnUpdate"));
    }

    [Fact]
    public void A_stretched_child_follows_its_parent_and_maps_points_through_every_transform()
    {
        var parent = engine.Scene.Create("parent");
        var child = parent.AddChild(new SceneObject().Stretch(left: 10, top: 20, right: 30, bottom: 40));

        parent.Size = new Vector2(200, 100);
        // The parent spans -100 to 100 by -50 to 50 with y upwards. The left edge is -100 + 10 =
        // -90, the lower edge -50 + 40 = -10, the width 200 - 10 - 30 = 160 and the height 100 -
        // 20 - 40 = 40.
        Assert.Equal(new Rect(-90, -10, 160, 40), child.WorldRect);

        parent.Scale = new Vector2(2);
        parent.Rotation = 90;
        // The child's centre (-10, 10) doubles to (-20, 20), and a quarter turn counterclockwise
        // takes (x, y) to (-y, x), which gives (-20, -20).
        Assert.True(Vector2.Distance(new Vector2(-20, -20), child.WorldPosition) < 1e-3f);
        Assert.True(Vector2.Distance(new Vector2(3, 4), child.FromWorld(child.ToWorld(new Vector2(3, 4)))) < 1e-3f);
    }

    [Fact]
    public void A_subscription_ends_with_the_part_of_its_owners_life_in_which_it_was_made()
    {
        var signal = new Signal<string>();
        var listener = engine.Scene.Create("listener").Add(new Listener(signal, calls));
        engine.Tick(0.1f);

        signal.Invoke("shown");
        listener.SetActive(false);
        signal.Invoke("hidden");
        listener.SetActive(true);
        signal.Invoke("shown again");
        listener.Owner.Destroy();
        engine.Tick(0.1f);
        signal.Invoke("gone");

        // Made at creation, the first lasts until destruction; made on enabling, the second only while shown, and it
        // is not doubled by the second showing.
        Assert.Equal(
            "alive:shown shown:shown alive:hidden alive:shown again shown:shown again", string.Join(' ', calls));
    }

    [Fact]
    public void A_subscription_for_one_raise_ends_before_its_handler_runs_and_with_its_owner_if_none_comes()
    {
        var (signal, plain) = (new Signal<string>(), new Signal());
        // The listener gets a signal of its own that is not raised, so its usual handlers add
        // nothing to calls.
        var component = engine.Scene.Create("listener").Add(new Listener(new Signal<string>(), calls));
        engine.Tick(0.1f);

        component.SubscribeOnce(signal, text =>
        {
            calls.Add("once:" + text);
            // Raising the signal from its own handler would recurse if the subscription were still
            // in place.
            signal.Invoke("from inside");
        }, when: text => text != "skipped");
        component.SubscribeOnce(plain, () => calls.Add("never"));
        // A raise that the condition turns down does not use up the subscription.
        signal.Invoke("skipped");
        signal.Invoke("taken");
        signal.Invoke("late");
        // The subscription was made while the component was enabled, so switching it off ends it
        // before plain is raised.
        component.Owner.SetActive(false);
        plain.Invoke();

        Assert.Equal("once:taken", string.Join(' ', calls));
    }

    [Fact]
    public void An_enlisted_entry_leaves_its_list_as_a_subscription_made_then_would_end()
    {
        var (roster, kept) = (new List<string>(), "kept by hand");
        // This entry is in the list before the member enlists the same one.
        roster.Add(kept);
        var member = engine.Scene.Create("member").Add(new Member(roster, kept));
        engine.Tick(0.1f);

        var shown = string.Join(' ', roster);
        member.SetActive(false);
        var hidden = string.Join(' ', roster);
        member.SetActive(true);
        // No tick follows, so the entries must be gone by the time Destroy returns.
        member.Owner.Destroy();

        // The entry from creation stays until destruction, the one from enabling only while shown, neither is doubled by
        // the second showing, and an entry that was there before is the list's own.
        Assert.Equal(
            ("kept by hand alive shown", "kept by hand alive", "kept by hand"), (shown, hidden, string.Join(' ', roster)));
    }

    [Fact]
    public void Ending_the_running_subscriptions_keeps_those_that_last_until_destruction()
    {
        var signal = new Signal<string>();
        var listener = engine.Scene.Create("listener").Add(new Listener(signal, calls));
        engine.Tick(0.1f);

        // The listener stays enabled, so what silences its second handler is this call and not a
        // change of state.
        listener.EndRunningSubscriptions();
        signal.Invoke("put away");

        Assert.Equal("alive:put away", string.Join(' ', calls));
    }

    /// <summary>
    /// Adds one word per callback, so the joined list shows both order and number of calls.
    /// </summary>
    private sealed class Witness(List<string> calls) : Component
    {
        protected override void OnCreate() => calls.Add("create");

        protected override void OnEnable() => calls.Add("enable");

        protected override void OnStart() => calls.Add("start");

        protected override void OnUpdate() => calls.Add("update");

        protected override void OnDisable() => calls.Add("disable");

        protected override void OnDestroy() => calls.Add("destroy");

        protected override void OnFocusChanged(bool hasFocus) => calls.Add("focus");

        protected override void OnQuit() => calls.Add("quit");
    }

    private sealed class Member(List<string> roster, string kept) : Component
    {
        protected override void OnCreate() => Enlist(roster, "alive");

        protected override void OnEnable()
        {
            Enlist(roster, "shown");
            // An equal entry is already present, so this adds none and gives the member nothing to
            // remove later.
            Enlist(roster, kept);
        }
    }

    private sealed class Listener(Signal<string> signal, List<string> calls) : Component
    {
        protected override void OnCreate() => Subscribe(signal, text => calls.Add("alive:" + text));

        protected override void OnEnable()
        {
            Subscribe(signal, WhileShown);
            // Subscribing the same handler again while the first subscription lasts has no effect:
            // one raise gives one "shown:" entry.
            Subscribe(signal, WhileShown);
        }

        private void WhileShown(string text) => calls.Add("shown:" + text);
    }
}
