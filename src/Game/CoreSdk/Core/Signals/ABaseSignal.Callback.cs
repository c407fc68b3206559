/*
 * Keeps one handler with its priority, countdown and predicates, and returns itself from each
 * setter so calls can be chained. The subscription list lives in the owning signal, so On, Once
 * and Off go through it. A dispatch reads the predicates and countdown at the handle's turn, so
 * changes made while subscribed need no new subscription.
 */
using Tarvel.Core.Signals.Api;

namespace Tarvel.Core.Signals;

public abstract partial class ABaseSignal<T>
{
    /// <summary>The object behind every subscription handle; it belongs to one signal for its whole life.</summary>
    public sealed class Callback : ISignalCallback
    {
        readonly ABaseSignal<T> _signal;
        internal List<Func<bool>>? whenPredicates;
        internal List<Func<bool>>? offWhenEarly;
        internal List<Func<bool>>? offWhenLate;
        internal bool held;

        internal Callback(ABaseSignal<T> signal, T handler)
        {
            _signal = signal;
            this.handler = handler;
        }

        public T handler { get; }
        public int priority { get; private set; }
        /// <summary>
        /// Negative means no limit; a positive value drops by one per invocation, and at 0 a
        /// dispatch skips the handler and removes the subscription.
        /// </summary>
        public int countdown { get; internal set; } = -1;

        public bool IsAddedToSignal() => held;
        public ISignalCallback On() => _signal.On(this);
        public ISignalCallback Once() => _signal.Once(this);

        public ISignalCallback Off()
        {
            if (held) _signal.Off(this);
            return this;
        }

        public ISignalCallback When(Func<bool> predicate)
        {
            (whenPredicates ??= new List<Func<bool>>()).Add(predicate);
            return this;
        }

        public ISignalCallback OffWhen(Func<bool> predicate, bool late = true)
        {
            if (late) (offWhenLate ??= new List<Func<bool>>()).Add(predicate);
            else (offWhenEarly ??= new List<Func<bool>>()).Add(predicate);
            return this;
        }

        public ISignalCallback Priority(int value)
        {
            priority = value;
            // A dispatch follows list order, so a held handle has to be moved now.
            if (held) _signal.Sort();
            return this;
        }

        public ISignalCallback Countdown(int value)
        {
            countdown = value;
            return this;
        }
    }
}
