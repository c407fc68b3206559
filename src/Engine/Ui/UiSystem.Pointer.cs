/*
 * Turns the frame's pointer state into down, drag and up calls on one captured handler. Run first
 * drops a handler that is no longer live, then treats a press or a drag, then a release. Release
 * ends each capture, whether normal or cancelled, and Call shields the step from handlers that
 * throw.
 */
using Engine.Core;

namespace Engine.Ui;

public sealed partial class UiSystem
{
    readonly PointerStep _pointer;

    /// <summary>The handler holding the pointer until its release, or null.</summary>
    public IPointerHandler? pressedHandler => _pointer.captured;

    /// <summary>
    /// The input phase: a press goes to the nearest handler of the top-most graphic under the pointer, which keeps
    /// the pointer (drags) until the release. A press on a graphic without a handler is swallowed by it.
    /// </summary>
    sealed class PointerStep : IFrameSystem
    {
        readonly UiSystem _ui;
        /// <summary>
        /// One instance serves every call, so a handler that keeps it will see its values change.
        /// </summary>
        readonly PointerEvent _event = new();
        Float2 _last;
        internal IPointerHandler? captured;

        public PointerStep(UiSystem ui) => _ui = ui;

        public void Run(Application app)
        {
            var input = _ui.input;
            Float2 position = input.pointerPosition;

            if (captured != null && !IsLive(captured))
            {
                Release(position, cancelled: true);
            }

            if (input.pointerDown)
            {
                // A press while a handler is still held closes the old capture as cancelled before
                // the new target is looked up.
                if (captured != null) Release(position, cancelled: true);
                var target = _ui.Raycast(position);
                var handler = HandlerFor(target);
                _event.position = position;
                _event.pressPosition = position;
                _event.delta = Float2.Zero;
                _event.pressTarget = target;
                _event.releaseHandler = null;
                _event.cancelled = false;
                _last = position;
                captured = handler;
                if (handler != null) Call(app, handler, static (h, e) => h.OnPointerDown(e));
            }
            else if (captured != null && input.pointerHeld && position != _last)
            {
                _event.position = position;
                _event.delta = position - _last;
                _last = position;
                Call(app, captured, static (h, e) => h.OnPointerDrag(e));
            }

            // Tested apart from the press, so a press and release within one frame deliver both
            // calls.
            if (input.pointerUp && captured != null)
            {
                Release(position, cancelled: false);
            }
        }

        void Release(Float2 position, bool cancelled)
        {
            var handler = captured!;
            // Cleared before the call, so pressedHandler is already null inside OnPointerUp.
            captured = null;
            _event.position = position;
            _event.delta = position - _last;
            _last = position;
            _event.cancelled = cancelled;
            _event.releaseHandler = cancelled ? null : HandlerFor(_ui.Raycast(position));
            Call(_ui._app, handler, static (h, e) => h.OnPointerUp(e));
        }

        /// <summary>
        /// A handler that is not a Component has no enabled state and counts as live.
        /// </summary>
        static bool IsLive(IPointerHandler h) => h is not Component c || c.isActiveAndEnabled;

        void Call(Application app, IPointerHandler handler, Action<IPointerHandler, PointerEvent> call)
        {
            try { call(handler, _event); }
            catch (Exception e) { app.log.Exception(e, handler); }
        }
    }
}
