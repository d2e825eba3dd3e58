namespace Velto.Testing;

/// <summary>Operates the widgets of a headless host as a person would: every touch and key goes through the real routing.</summary>
public static class Gestures
{
    extension(HeadlessHost host)
    {
        /// <summary>Clicks the widget with a name or a path such as "LoginPanel/BtnBack". Fails if something else is in the way.</summary>
        public void Click(string path) => host.Click(Sight.Find(path));

        public void Click(SceneObject widget) => host.ClickAt(host.Reach(widget));

        /// <summary>Clicks whatever is at a screen point.</summary>
        public void ClickAt(Vector2 point) => host.Send(new InputEvent.PointerDown(point), new InputEvent.PointerUp(point));

        /// <summary>Drags, and rests before letting go so that nothing is flung.</summary>
        public void Drag(Vector2 from, Vector2 to)
        {
            host.Send(new InputEvent.PointerDown(from), new InputEvent.PointerMove((from + to) / 2), new InputEvent.PointerMove(to));
            host.Step(16);
            host.Send(new InputEvent.PointerUp(to));
        }

        /// <summary>Drags a slider's handle to a fraction of its range.</summary>
        public void Slide(string path, float fraction)
        {
            SceneObject slider = Sight.Find(path);
            Vector2 start = host.Reach(slider);
            Rect track = slider.Get<Slider>()!.Track.ScreenBounds;
            host.Drag(start, start with { X = track.X + track.Width * fraction });
        }

        public void TurnWheel(Vector2 point, float notches) => host.Send(new InputEvent.PointerMove(point), new InputEvent.Wheel(notches));

        /// <summary>Types into the field that has the focus.</summary>
        public void Type(string text) => host.Send(new InputEvent.Typed(text));

        /// <summary>Clicks a field and types over what it holds.</summary>
        public void TypeInto(string path, string text)
        {
            host.Click(path);
            host.Press(Key.A, control: true);
            host.Type(text);
        }

        public void Press(Key key, bool control = false, bool shift = false) =>
            host.Send(new InputEvent.KeyDown(key, control, shift), new InputEvent.KeyUp(key));

        /// <summary>Sends each event in a frame of its own.</summary>
        public void Send(params InputEvent[] events)
        {
            foreach (InputEvent input in events)
            {
                Input.Send(input);
                host.Step();
            }
        }

        /// <summary>A point at which a touch meets the widget, after scrolling it into view with the wheel if need be.</summary>
        public Vector2 Reach(SceneObject widget)
        {
            for (int turns = 0; turns < 100 && Sight.ScrollTowards(widget) is var (point, notches); turns++)
            {
                host.TurnWheel(point, notches);
            }

            return Sight.TouchPoint(widget) ?? throw new InvalidOperationException(
                $"{widget} is out of reach; its middle meets {Overlay.HitTest(widget.Rect.ScreenBounds.Center)?.ToString() ?? "nothing"}.");
        }
    }
}
