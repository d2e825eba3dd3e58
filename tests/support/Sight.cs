namespace Velto.Testing;

/// <summary>What a person can see of the widgets, and where they could touch one.</summary>
public static class Sight
{
    private static readonly float[] Fractions = [0.5f, 0.25f, 0.75f, 0.05f, 0.95f];

    /// <summary>The texts on the screen, back to front, without their tags. None that is under an opaque page or scrolled away.</summary>
    public static IReadOnlyList<string> Texts => [.. Overlay.Draw().Items.Select(item => item.Look).OfType<TextLook>().Select(Read)];

    /// <summary>The labels on the screen that end in an ellipsis because their text does not fit.</summary>
    public static IReadOnlyList<string> CutLabels =>
        [.. Overlay.Draw().Items.Where(item => item.Look is TextLook { Text.IsCut: true }).Select(item => item.Source.Owner.ToString())];

    public static bool Shows(string text) => Texts.Any(each => each.Contains(text, StringComparison.Ordinal));

    /// <summary>The text on the screen in a widget or below it.</summary>
    public static string TextOf(string path) => TryFind(path) is { } widget
        ? string.Join(' ', Overlay.Draw().Items.Where(item => item.Source.Transform.IsWithin(widget.Transform))
            .Select(item => item.Look).OfType<TextLook>().Select(Read))
        : "";

    public static SceneObject Find(string path) =>
        TryFind(path) ?? throw new InvalidOperationException($"No active widget is named {path}.");

    /// <summary>
    /// The topmost active widget with a name. In a path such as "LoginPanel/BtnBack" each name may lie at any depth; a number, as in
    /// "List/0/BtnDelete", picks a child by its place.
    /// </summary>
    public static SceneObject? TryFind(string path)
    {
        IEnumerable<Transform> found = World.Current.Components<Canvas>()
            .Where(canvas => canvas is { IsRunning: true, Mode: CanvasMode.Overlay })
            .OrderBy(canvas => canvas.SortOrder).Select(canvas => canvas.Transform);
        foreach (string name in path.Split('/'))
        {
            // A sub-page is named "/NameName"; it answers to its plain name too.
            found = int.TryParse(name, out int place)
                ? found.SelectMany(each => each.Children.Skip(place).Take(1))
                : found.SelectMany(each => each.SelfAndDescendants(includeInactive: false))
                    .Where(each => each.Name == name || each.Name == $"/{name}{name}");
        }

        return found.LastOrDefault()?.Owner;
    }

    /// <summary>A screen point at which a touch meets the widget or one below it; null when it is covered or out of view.</summary>
    public static Vector2? TouchPoint(SceneObject widget)
    {
        Overlay.Draw();
        Rect bounds = widget.Rect.ScreenBounds;
        return Fractions.SelectMany(x => Fractions.Select(y => (Vector2?)(bounds.Min + bounds.Size * new Vector2(x, y))))
            .FirstOrDefault(point => Overlay.HitTest(point!.Value)?.Transform.IsWithin(widget.Transform) == true);
    }

    /// <summary>Where and which way to turn the wheel to bring a widget's middle into view; null when it is in view.</summary>
    public static (Vector2 Point, int Notches)? ScrollTowards(SceneObject widget)
    {
        Overlay.Draw();
        return ScrollTowards(widget.Rect.ScreenBounds.Center, widget);
    }

    // Outer lists first, each only along its own direction.
    private static (Vector2 Point, int Notches)? ScrollTowards(Vector2 goal, SceneObject inner)
    {
        if (inner.Transform.Parent?.Owner.GetInParent<ScrollView>() is not { } view)
        {
            return null;
        }

        Rect window = view.Owner.Rect.ScreenBounds;
        Vector2 beyond = (goal - window.Center) / window.Size * 2;
        float ahead = view.Horizontal ? beyond.X : -beyond.Y;
        Vector2 point = view.Horizontal ? window.Center with { Y = goal.Y } : window.Center;
        return ScrollTowards(goal, view.Owner) ?? (Math.Abs(ahead) < 1 ? null : (point, -Math.Sign(ahead)));
    }

    private static string Read(TextLook look) =>
        string.Concat(look.Text.Lines.SelectMany(line => line.Letters).Select(letter => char.ConvertFromUtf32(letter.Character)));
}
