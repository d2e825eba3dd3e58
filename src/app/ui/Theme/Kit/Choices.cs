namespace Velto.Ui;

/// <summary>Switches, check boxes, exclusive choices and sliders.</summary>
public static class Choices
{
    private const float Knob = 52;
    private const float TrackThickness = 12;

    extension(SceneObject parent)
    {
        public SceneObject AddSwitch(string name)
        {
            SceneObject part = parent.AddSwitchTrack(name);
            Toggle toggle = part.Add<Toggle>();
            toggle.Mark = part.AddWidget("Lit").Filling().PaintedInAccent();
            part.AddKnob().PinnedTo(Alignment.Left).Add<SlidingKnob>(knob => knob.Toggle = toggle);
            return part;
        }

        /// <summary>A button that looks like a switch, and is on while the page keeps the named child active.</summary>
        public SceneObject AddSwitchButton(string name, string litName)
        {
            SceneObject part = parent.AddSwitchTrack(name).Clickable();
            part.AddKnob().PinnedTo(Alignment.Left, SlidingKnob.Inset);
            part.AddWidget(litName).Filling().PaintedInAccent().AddKnob().PinnedTo(Alignment.Right, SlidingKnob.Inset);
            return part;
        }

        /// <summary>A round check box with a text after it.</summary>
        public SceneObject AddCheck(string name, string text)
        {
            SceneObject row = parent.AddRow(name, 16).High(80).Snug().Painted(Color.Clear);
            row.Add<Toggle>().Mark = row.AddCheckRing(44);
            row.AddText("Text", text, TextKind.Caption);
            return row;
        }

        /// <summary>A list row that is one of several exclusive choices: those with the same parent.</summary>
        public SceneObject AddChoiceRow(string name, string text)
        {
            SceneObject row = parent.AddListRow(name, text).Painted(Color.Clear);
            return row.With<Toggle>(toggle => (toggle.Mark, toggle.Group) = (row.AddCheckRing(52), parent.GetOrAdd<ToggleGroup>()));
        }

        /// <summary>A chip that is one of several exclusive choices: those with the same parent, which is a row.</summary>
        public SceneObject AddChip(string name, string text)
        {
            SceneObject chip = parent.AddPart(name, height: 104).Growing().Painted(Palette.Raised, 32);
            SceneObject lit = chip.AddWidget("Lit").Painted(Palette.Accent with { A = 0.3f }, 32).Outlined(Palette.AccentLight, 4);
            chip.AddText("Text", text, TextKind.Body, Alignment.Center).Filling();
            return chip.With<Toggle>(toggle => (toggle.Mark, toggle.Group) = (lit, parent.GetOrAdd<ToggleGroup>()));
        }

        public SceneObject AddSlider(string name)
        {
            SceneObject part = parent.AddPart(name, 400, 88).Painted(Color.Clear);
            SceneObject track = part.AddWidget("Track").Filling(new Insets(Knob / 2, (88 - TrackThickness) / 2));
            track.Painted(Palette.Hairline with { A = 0.18f }, Sizes.Round);
            return part.With<Slider>(slider =>
                (slider.Fill, slider.Handle) = (track.AddWidget("Fill").PaintedInAccent().Rect, track.AddKnob().Rect));
        }

        /// <summary>A slider that only shows its value, and lets touches through.</summary>
        public SceneObject AddProgressBar(string name)
        {
            SceneObject track = parent.AddPart(name, 400, 16).Painted(Palette.Hairline with { A = 0.22f }, Sizes.Round).Untouchable();
            WidgetRect fill = track.AddWidget("Fill").PaintedInAccent().Untouchable().Rect;
            return track.With<Slider>(slider => (slider.Fill, slider.Interactable, slider.DisabledOpacity) = (fill, false, 1));
        }

        /// <summary>A tick on a disc of the accent colour.</summary>
        public SceneObject AddTick(float size)
        {
            SceneObject disc = parent.AddPart("Tick").Sized(size, size).PaintedInAccent().Untouchable();
            disc.AddIcon("Icon", Icons.Check, size * 0.68f, Color.White);
            return disc;
        }

        private SceneObject AddCheckRing(float size) =>
            parent.AddPart("Ring").Sized(size, size).Painted(Color.Clear, Sizes.Round).Outlined(Palette.Faint, 3).AddTick(size + 2);

        private SceneObject AddSwitchTrack(string name) =>
            parent.AddPart(name).Sized(120, Knob + 2 * SlidingKnob.Inset).Painted(Palette.Hairline with { A = 0.2f }, Sizes.Round);

        private SceneObject AddKnob() => parent.AddPart("Knob", Knob, Knob).Painted(Color.White, Sizes.Round)
            .With<Image>(image => image.Shadow = new Shadow(Color.Black with { A = 0.3f }, 8, 2));
    }
}
