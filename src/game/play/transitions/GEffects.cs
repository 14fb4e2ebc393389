/// <summary>Shortcuts for the small transitions: fades, moves, turns, scales, and showing or hiding a sprite hierarchy.</summary>
public static class GEffects
{
    public static bool CancelTransition(SceneObject obj) => GTransitions.CancelThread(obj);

    public static bool CompleteTransition(SceneObject obj) => GTransitions.CompleteThread(obj);

    public static void PauseTransition(SceneObject obj, bool pause) => GTransitions.PauseThread(obj, pause);

    /// <summary>
    /// The target is the sprite's colour as read at the call, with alpha 1, so a colour set during
    /// the delay is not part of it. Unlike Fade, this sets no starting alpha.
    /// </summary>
    public static int FadeIn(SceneObject obj, float time, float delay = 0, Callback? onStart = null, Callback? onEnd = null) =>
        ColorTo(obj, time, SpriteColor(obj).WithAlpha(1), delay, onStart, onEnd);

    public static int FadeOut(SceneObject obj, float time, float delay = 0, Callback? onStart = null, Callback? onEnd = null) =>
        ColorTo(obj, time, SpriteColor(obj).WithAlpha(0), delay, onStart, onEnd);

    /// <summary>Sets the alpha to <paramref name="from"/> at once, then fades to <paramref name="to"/>.</summary>
    public static int Fade(
        SceneObject obj, float time, float from, float to, float delay = 0, Callback? onStart = null, Callback? onEnd = null)
    {
        // Takes effect at the call, before any delay: with a delay of 2 the sprite already stands
        // at the starting alpha while it waits.
        SetAlpha(obj, from);
        return ColorTo(obj, time, SpriteColor(obj).WithAlpha(to), delay, onStart, onEnd);
    }

    /// <summary>Sets the colour <paramref name="from"/> at once, then fades to <paramref name="to"/>.</summary>
    public static int ColorFade(
        SceneObject obj, float time, Color from, Color to, float delay = 0, Callback? onStart = null, Callback? onEnd = null)
    {
        // An object without a sprite skips this assignment, yet the transition below is still
        // requested.
        obj.Get<SpriteRenderer>()?.Color = from;
        return ColorTo(obj, time, to, delay, onStart, onEnd);
    }

    /// <summary>Moves the object by (dx, dy) in the world.</summary>
    public static int Move(
        SceneObject obj, float time, float dx, float dy, float delay = 0, Callback? onStart = null, Callback? onEnd = null) =>
        MoveTo(obj, time, obj.Position.X + dx, obj.Position.Y + dy, delay, onStart, onEnd);

    /// <summary>
    /// Takes an absolute target. Move works it out from the position at the call: from x = 3, a dx
    /// of 2 asks for 5, and a second Move made before the object has moved counts from 3 again.
    /// </summary>
    public static int MoveTo(
        SceneObject obj, float time, float x, float y, float delay = 0, Callback? onStart = null, Callback? onEnd = null) =>
        GTransitions.To(obj, time, delay, new GThreadParams { position = new(x, y) }, TRANSITION_TYPE.POSITION, onStart, onEnd);

    /// <summary>Turns the object by an angle, in degrees anticlockwise.</summary>
    public static int Rotate(
        SceneObject obj, float time, float angle, float delay = 0, Callback? onStart = null, Callback? onEnd = null) =>
        RotateTo(obj, time, obj.Rotation + angle, delay, onStart, onEnd);

    /// <summary>
    /// The angle is absolute and is not wrapped here: Rotate by 20 from 350 asks for 370.
    /// </summary>
    public static int RotateTo(
        SceneObject obj, float time, float angle, float delay = 0, Callback? onStart = null, Callback? onEnd = null) =>
        GTransitions.To(obj, time, delay, new GThreadParams { rotation = angle }, TRANSITION_TYPE.ROTATION, onStart, onEnd);

    /// <summary>
    /// The scale is a target, not a factor: sx = 2 asks for 2 whatever the present scale is.
    /// </summary>
    public static int Scale(
        SceneObject obj, float time, float sx, float sy, float delay = 0, Callback? onStart = null, Callback? onEnd = null) =>
        GTransitions.To(obj, time, delay, new GThreadParams { scale = new(sx, sy) }, TRANSITION_TYPE.SCALE, onStart, onEnd);

    /// <summary>Fades the object's sprite, or with <paramref name="hierarchy"/> every sprite beneath it, in.</summary>
    public static void ShowItem(SceneObject obj, float time, Callback? callback = null, bool hierarchy = false) =>
        FadeItem(obj, time, 0, 1, callback, hierarchy);

    /// <summary>
    /// Starts from alpha 1, so with a positive time a half-transparent sprite jumps to opaque
    /// before it fades.
    /// </summary>
    public static void HideItem(SceneObject obj, float time, Callback? callback = null, bool hierarchy = false) =>
        FadeItem(obj, time, 1, 0, callback, hierarchy);

    private static void FadeItem(SceneObject obj, float time, float from, float to, Callback? callback, bool hierarchy)
    {
        List<SpriteRenderer> sprites = hierarchy ? obj.GetAllInChildren<SpriteRenderer>() : [];
        if (!hierarchy && obj.Get<SpriteRenderer>() is { } own)
            sprites.Add(own);

        // Without a fade to wait for, the end values are set and the callback runs before this
        // method returns. An empty hierarchy must take this way, since the loop at the end would
        // start nothing that could report back.
        if (time <= 0 || (hierarchy && sprites.Count == 0))
        {
            foreach (var sprite in sprites)
                sprite.Alpha = to;
            callback?.Invoke();
            return;
        }
        if (!hierarchy)
        {
            Fade(obj, time, from, to, onEnd: callback);
            return;
        }

        // The fades end in the same step, and the caller wants to hear of it once.
        var called = false;
        // All the fades share this one flag: with three sprites, the first to end runs the
        // callback and the other two find the flag set.
        void Once()
        {
            if (!called)
                callback?.Invoke();
            called = true;
        }
        // Every sprite gets the same two alphas, so one that stood at 0.5 ends at 1 when shown.
        foreach (var sprite in sprites)
            Fade(sprite.Owner, time, from, to, onEnd: Once);
    }

    /// <summary>
    /// White stands in for a missing sprite, so the callers still have a colour to build a target
    /// from.
    /// </summary>
    private static Color SpriteColor(SceneObject obj) => obj.Get<SpriteRenderer>()?.Color ?? Color.White;

    private static void SetAlpha(SceneObject obj, float alpha)
    {
        if (obj.Get<SpriteRenderer>() is { } sprite)
            sprite.Alpha = alpha;
    }

    private static int ColorTo(SceneObject obj, float time, Color color, float delay, Callback? onStart, Callback? onEnd) =>
        GTransitions.To(obj, time, delay, new GThreadParams { color = color }, TRANSITION_TYPE.COLOR, onStart, onEnd);
}
