/*
 * Tests event assets, the listener components that answer them, and the removal rules of the
 * underlying engine event. Listeners are created in a loaded scene and wired to append to a list,
 * so the list shows who answered and in what order. Changing a listener's enabled state, even in
 * the middle of a raise, decides whether it is reached.
 */
namespace Holdout.Engine.Tests.Core;

public class EventAssetTests
{
    [Fact]
    public void A_raise_reaches_listeners_newest_first()
    {
        var host = new HeadlessHost();
        var raised = new List<string>();
        var death = new GameEvent();
        host.Load(_ =>
        {
            foreach (var name in new[] { "first", "second", "third" })
            {
                var listener = new GameObject(name).AddComponent(new GameEventListener { Event = death });
                listener.Response.AddWired(() => raised.Add(name));
            }
        });

        death.Raise();

        Assert.Equal(new[] { "third", "second", "first" }, raised);
    }

    /// <summary>
    /// The newest listener, third, answers first and then makes the change. Switching off one that
    /// is still waiting drops it from this raise, while the others must be neither skipped nor
    /// repeated. A listener added during the raise is not reached by it.
    /// </summary>
    [Theory]
    [InlineData("switches the oldest off", "third,second")]
    [InlineData("switches itself off", "third,second,first")]
    [InlineData("switches the middle one off", "third,first")]
    [InlineData("switches on a new one", "third,second,first")]
    public void A_listener_that_changes_the_listeners_during_a_raise_reaches_each_remaining_one_once(string action, string expected)
    {
        var host = new HeadlessHost();
        var raised = new List<string>();
        var panelOpened = new GameEvent();
        var listeners = new List<GameEventListener>();
        host.Load(_ =>
        {
            foreach (var name in new[] { "first", "second", "third" })
            {
                var listener = new GameObject(name).AddComponent(new GameEventListener { Event = panelOpened });
                listener.Response.AddWired(() => raised.Add(name));
                listeners.Add(listener);
            }
        });
        // Added after the response that records the name, so third is in the list before it
        // changes anything, in all four cases.
        listeners[2].Response.AddWired(() =>
        {
            switch (action)
            {
                case "switches the oldest off": listeners[0].Enabled = false; break;
                case "switches itself off": listeners[2].Enabled = false; break;
                case "switches the middle one off": listeners[1].Enabled = false; break;
                case "switches on a new one":
                    // Its response would add "late" to the list, so reaching it in the same raise
                    // would fail the comparison.
                    new GameObject("late").AddComponent(new GameEventListener { Event = panelOpened })
                        .Response.AddWired(() => raised.Add("late"));
                    break;
            }
        });

        panelOpened.Raise();

        Assert.Equal(expected.Split(','), raised);
    }

    [Fact]
    public void Listeners_answer_only_while_enabled_and_carry_the_payload()
    {
        var host = new HeadlessHost();
        var totals = new List<float>();
        var cash = new FloatEvent();
        GameEventListener<float>? listener = null;
        host.Load(_ =>
        {
            listener = new GameObject("wallet text").AddComponent(new GameEventListener<float> { Event = cash });
            listener.Response.AddWired(totals.Add);
        });

        cash.Raise(10);
        // A payload raised while the listener is disabled is lost, not queued: 20 does not appear
        // after it is enabled again.
        listener!.Enabled = false;
        cash.Raise(20);
        listener.Enabled = true;
        cash.Raise(30);

        Assert.Equal(new[] { 10f, 30f }, totals);
    }

    [Fact]
    public void Removing_all_code_listeners_keeps_the_wired_ones()
    {
        _ = new HeadlessHost();
        var calls = new List<string>();
        var click = new EngineEvent();
        click.AddWired(() => calls.Add("wired"));
        click.AddListener(() => calls.Add("code"));

        // Clears what AddListener registered but leaves what AddWired registered, so a single call
        // remains.
        click.RemoveAllListeners();
        click.Invoke();

        Assert.Equal(new[] { "wired" }, calls);
    }
}
