/*
 * Checks a signal bus on which types must be declared before handlers can subscribe or signals be
 * fired. Each test starts from three declared signals, and handlers append to a shared log, so the
 * order of entries shows when each one ran. The tests fix the delivery rules, above all what
 * happens when handlers fire, subscribe or unsubscribe during a delivery. They also cover the ways
 * to end a subscription, by handler or by disposable handle, and which misuses throw.
 */
using Arcspire.Engine.Signals;

namespace Arcspire.Engine.Tests.Signals;

public sealed class SignalBusTests
{
    private sealed class BattleFinished;

    private sealed class TowerDestroyed;

    private sealed record CurrencyAdd(int Amount);

    private sealed class Undeclared;

    /// <summary>
    /// xUnit creates a new instance of the class for each test, so the bus and the log start fresh
    /// and nothing carries over.
    /// </summary>
    private readonly SignalBus _bus = new();
    private readonly List<string> _log = [];

    public SignalBusTests()
    {
        // The order of these three declarations is itself asserted by the test that lists declared
        // signals.
        _bus.DeclareSignal<BattleFinished>();
        _bus.DeclareSignal<TowerDestroyed>();
        _bus.DeclareSignal<CurrencyAdd>(optionalSubscribers: true);
    }

    [Fact]
    public void Delivers_synchronously_in_subscription_order_with_or_without_the_payload()
    {
        _bus.Subscribe<CurrencyAdd>(s => _log.Add($"a{s.Amount}"));
        _bus.Subscribe<CurrencyAdd>(() => _log.Add("b"));
        _bus.Subscribe<CurrencyAdd>(s => _log.Add($"c{s.Amount}"));

        _bus.Fire(new CurrencyAdd(5));

        Assert.Equal(["a5", "b", "c5"], _log);
    }

    [Fact]
    public void A_signal_fired_inside_a_handler_is_delivered_before_the_outer_fire_returns()
    {
        _bus.Subscribe<TowerDestroyed>(() =>
        {
            _log.Add("tower");
            // The nested delivery runs to its end inside this call, which is why "finished" lands
            // between the two tower entries.
            _bus.Fire<BattleFinished>();
            _log.Add("tower done");
        });
        _bus.Subscribe<BattleFinished>(() => _log.Add("finished"));

        _bus.Fire<TowerDestroyed>();

        Assert.Equal(["tower", "finished", "tower done"], _log);
    }

    [Fact]
    public void Handlers_that_unsubscribe_during_a_fire_still_run_in_that_fire_and_never_after()
    {
        // Pooled objects return themselves, and so unsubscribe, while the battle-finished signal is delivered.
        Action? second = null;
        // Both variables must exist before the lambda is written, since it refers to itself and to
        // the second handler. It captures the variables, not their values, so it sees the
        // delegates assigned by the time of the fire.
        Action first = null!;
        first = () =>
        {
            _log.Add("first");
            _bus.Unsubscribe<BattleFinished>(first);
            // The second handler is removed before its turn, yet still runs in this fire: a
            // delivery under way keeps the handlers it started with.
            _bus.Unsubscribe<BattleFinished>(second!);
        };
        second = () => _log.Add("second");
        _bus.Subscribe<BattleFinished>(first);
        _bus.Subscribe<BattleFinished>(second);

        _bus.Fire<BattleFinished>();
        _bus.Fire<BattleFinished>();

        // The second fire adds nothing, because both handlers were gone by then.
        Assert.Equal(["first", "second"], _log);
        Assert.Equal(0, _bus.SubscriberCount<BattleFinished>());
    }

    [Fact]
    public void A_handler_subscribed_during_a_fire_runs_from_the_next_fire()
    {
        _bus.Subscribe<BattleFinished>(() =>
        {
            _log.Add("outer");
            // Limits the subscription to the first fire. In the second the count is 2, so no
            // further "late" handler is added.
            if (_bus.SubscriberCount<BattleFinished>() == 1)
            {
                _bus.Subscribe<BattleFinished>(() => _log.Add("late"));
            }
        });

        _bus.Fire<BattleFinished>();
        _bus.Fire<BattleFinished>();

        Assert.Equal(["outer", "outer", "late"], _log);
    }

    [Fact]
    public void Firing_a_declared_signal_without_subscribers_does_nothing()
    {
        _bus.Fire<TowerDestroyed>();
        _bus.Fire(new CurrencyAdd(1));

        Assert.True(_bus.AreSubscribersOptional<CurrencyAdd>());
        // Subscribers are not marked optional for this signal, yet firing it without them above
        // did not throw; the flag is only reported here.
        Assert.False(_bus.AreSubscribersOptional<TowerDestroyed>());
        Assert.Equal(0, _bus.TotalSubscriberCount);
    }

    [Fact]
    public void Undeclared_signals_are_programmer_errors()
    {
        Assert.False(_bus.IsDeclared<Undeclared>());
        var ex = Assert.Throws<InvalidOperationException>(() => _bus.Fire<Undeclared>());
        Assert.Contains("Undeclared is not declared", ex.Message);
        Assert.Throws<InvalidOperationException>(() => _bus.Subscribe<Undeclared>(() => { }));
        Assert.Throws<InvalidOperationException>(() => _bus.TryUnsubscribe<Undeclared>(() => { }));
        // Declaring a type a second time is refused in the same way as using an undeclared one.
        Assert.Throws<InvalidOperationException>(() => _bus.DeclareSignal<BattleFinished>());
    }

    [Fact]
    public void Unsubscribe_throws_for_a_stranger_while_try_unsubscribe_reports_it()
    {
        Action<CurrencyAdd> handler = s => _log.Add("x");
        _bus.Subscribe(handler);

        Assert.True(_bus.TryUnsubscribe(handler));
        Assert.False(_bus.TryUnsubscribe(handler));
        Assert.Throws<InvalidOperationException>(() => _bus.Unsubscribe(handler));
        // This lambda was never subscribed and equals no known handler, so it is refused as a
        // stranger too.
        Assert.Throws<InvalidOperationException>(() => _bus.Unsubscribe<CurrencyAdd>(() => { }));
    }

    [Fact]
    public void Method_handlers_unsubscribe_by_equality_and_cannot_subscribe_twice()
    {
        var listener = new Listener(_log);
        _bus.Subscribe<CurrencyAdd>(listener.OnCurrency);
        _bus.Subscribe<BattleFinished>(listener.OnFinished);

        // Each method group conversion may create a new delegate, but delegates with the same
        // target and method are equal, so the bus recognises the repeat and also finds the handler
        // when unsubscribing.
        Assert.Throws<InvalidOperationException>(() => _bus.Subscribe<CurrencyAdd>(listener.OnCurrency));
        // The refused repeat left no trace: one handler for each of the two signals.
        Assert.Equal(2, _bus.TotalSubscriberCount);

        _bus.Unsubscribe<CurrencyAdd>(listener.OnCurrency);
        _bus.Unsubscribe<BattleFinished>(listener.OnFinished);
        _bus.Fire(new CurrencyAdd(3));
        _bus.Fire<BattleFinished>();

        Assert.Empty(_log);
    }

    [Fact]
    public void A_subscription_handle_unsubscribes_once_and_leaves_the_other_handlers()
    {
        var handle = _bus.Subscribe<CurrencyAdd>(s => _log.Add($"a{s.Amount}"));
        // Leaving the block disposes both collected subscriptions, so the later fires reach only
        // the handler whose handle is held outside.
        using (var disposables = new R3.CompositeDisposable())
        {
            disposables.Add(_bus.Subscribe<CurrencyAdd>(() => _log.Add("b")));
            disposables.Add(_bus.Subscribe<BattleFinished>(() => _log.Add("finished")));
            _bus.Fire(new CurrencyAdd(1));
        }

        _bus.Fire(new CurrencyAdd(2));
        _bus.Fire<BattleFinished>();
        handle.Dispose();
        // A second Dispose has no effect and does not throw, unlike a second Unsubscribe.
        handle.Dispose();
        _bus.Fire(new CurrencyAdd(3));

        Assert.Equal(["a1", "b", "a2"], _log);
        Assert.Equal(0, _bus.TotalSubscriberCount);
    }

    [Fact]
    public void Lists_declared_signals_in_declaration_order()
    {
        Assert.Equal([typeof(BattleFinished), typeof(TowerDestroyed), typeof(CurrencyAdd)], _bus.DeclaredSignals);
    }

    [Fact]
    public void A_throwing_handler_stops_the_fire_and_reaches_the_firer()
    {
        _bus.Subscribe<BattleFinished>(() => throw new InvalidOperationException("boom"));
        _bus.Subscribe<BattleFinished>(() => _log.Add("never"));

        // The exception passes through Fire to the caller, and the handler subscribed after the
        // throwing one is not reached.
        Assert.Throws<InvalidOperationException>(() => _bus.Fire<BattleFinished>());
        Assert.Empty(_log);
    }

    private sealed class Listener(List<string> log)
    {
        public void OnCurrency(CurrencyAdd signal) => log.Add($"currency {signal.Amount}");

        public void OnFinished() => log.Add("finished");
    }
}
