using Tavik.Platform.Ui;

namespace Tavik.Game.Player.Controls;

public sealed partial class TouchControls
{
    /// <summary>Makes the widget that carries it a button that any number of fingers can hold.</summary>
    public sealed class HoldButton : Component
    {
        private readonly HashSet<int> _pointers = [];
        private bool _pressed;

        public Widget Widget => (Widget)Owner;

        // Its looks, for the owner to recolour.
        public Image? Background { get; set; }

        public Image? Edge { get; set; }

        public Image? Icon { get; set; }

        public Label? Label { get; set; }

        /// <summary>When false, a finger that slides off goes on holding it.</summary>
        public bool ReleaseOnExit { get; set; } = true;

        public bool Held => _pointers.Count > 0;

        /// <summary>Whether it was pressed since the last call.</summary>
        public bool ConsumePress()
        {
            var pressed = _pressed;
            _pressed = false;
            return pressed;
        }

        protected override void Wake()
        {
            Widget.Pressed += pointer =>
            {
                _pointers.Add(pointer.Id);
                _pressed = true;
            };
            Widget.Released += pointer => _pointers.Remove(pointer.Id);
            Widget.Exited += pointer =>
            {
                if (ReleaseOnExit)
                    _pointers.Remove(pointer.Id);
            };
        }

        protected override void SwitchedOff()
        {
            _pointers.Clear();
            _pressed = false;
        }
    }
}
