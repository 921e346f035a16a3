using Tavik.Platform.Ui;

namespace Tavik.Game.Player.Controls;

public sealed partial class TouchControls
{
    /// <summary>Gathers the drags of one finger and the pinches of two on the widget that carries it.</summary>
    public sealed class LookPad : Component
    {
        private const float LeastSpread = 1f;

        private readonly OrderedDictionary<int, Vector2> _positions = [];
        private Vector2 _delta;
        private float _pinch = 1f;

        private float Spread => Vector2.Distance(_positions.GetAt(0).Value, _positions.GetAt(1).Value);

        /// <summary>The pixels dragged since the last call.</summary>
        public Vector2 TakeDelta()
        {
            var delta = _delta;
            _delta = Vector2.Zero;
            return delta;
        }

        /// <summary>The factor by which the fingers have spread since the last call.</summary>
        public float TakePinch()
        {
            var pinch = _pinch;
            _pinch = 1f;
            return pinch;
        }

        protected override void Wake()
        {
            var widget = (Widget)Owner;
            widget.Pressed += pointer => _positions[pointer.Id] = pointer.Position;
            widget.Released += pointer => _positions.Remove(pointer.Id);
            widget.Dragged += Drag;
        }

        protected override void SwitchedOff()
        {
            _positions.Clear();
            (_delta, _pinch) = (Vector2.Zero, 1f);
        }

        private void Drag(Pointer pointer)
        {
            if (!_positions.ContainsKey(pointer.Id))
                return;
            var before = _positions.Count > 1 ? Spread : 0f;
            _positions[pointer.Id] = pointer.Position;
            if (_positions.Count == 1)
                _delta += pointer.Delta;
            else if (before > LeastSpread && Spread > LeastSpread)
                _pinch *= Spread / before;
        }
    }
}
