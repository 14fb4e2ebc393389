namespace Tumbolino.Engine;

public sealed partial class ScrollView
{
    private UiRect ViewRect => Viewport ?? Owner.Get<UiRect>() ?? Owner.Add(new UiRect());

    /// <summary>Where the content stands between its ends, from 0 to 1: left to right, bottom to top.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set => (HorizontalNormalizedPosition, VerticalNormalizedPosition) = (value.X, value.Y);
    }

    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(0, value);
    }

    public float VerticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(1, value);
    }

    // Springing back and gliding run in real time, so that a scroll view works while the game is paused.
    protected override void OnLateUpdate()
    {
        if (Content is null)
            return;
        var delta = Time.UnscaledDelta;
        var position = Content.AnchoredPosition;
        var offset = Offset(Vector2.Zero);
        var velocity = Velocity;
        if (!_dragging && (offset != Vector2.Zero || velocity != Vector2.Zero))
        {
            for (var axis = 0; axis < 2; axis++)
            {
                if (Movement == ScrollMovement.Elastic && offset[axis] != 0)
                {
                    // The spring keeps its speed until it arrives; cutting slow speeds short would leave it creeping.
                    var (speed, target) = (velocity[axis], position[axis] + offset[axis]);
                    position[axis] = SmoothDamp(position[axis], target, ref speed, Elasticity, delta);
                    if (MathF.Abs(target - position[axis]) < ArrivalDistance)
                        (position[axis], speed) = (target, 0);
                    velocity[axis] = speed;
                }
                else if (Inertia)
                {
                    velocity[axis] *= MathF.Pow(DecelerationRate, delta);
                    velocity[axis] = MathF.Abs(velocity[axis]) < RestSpeed ? 0 : velocity[axis];
                    position[axis] += velocity[axis] * delta;
                }
                else
                {
                    velocity[axis] = 0;
                }
            }
            if (Movement == ScrollMovement.Clamped)
                position += Offset(position - Content.AnchoredPosition);
            Velocity = Restrict(velocity);
            Content.AnchoredPosition = position;
        }
        if (_dragging && Inertia)
            Velocity = Vector2.Lerp(Velocity, (position - _previousPosition) / delta, delta * SpeedTracking);
        _previousPosition = position;
    }

    /// <summary>The point of the viewport's frame under a point of the screen.</summary>
    private Vector2 ToView(Vector2 screenPoint) =>
        Matrix3x2.Invert(ViewRect.ToScreen, out var inverse) ? Vector2.Transform(screenPoint, inverse) : Vector2.Zero;

    /// <summary>The content's area in the viewport's frame, after laying out.</summary>
    private Rect ContentBounds()
    {
        var content = Content!;
        content.Canvas?.UpdateLayout();
        Matrix3x2.Invert(ViewRect.Owner.WorldMatrix, out var toView);
        return content.Rect.Transformed(content.Owner.WorldMatrix * toView);
    }

    /// <summary>The move that would bring the content, moved by some amount, back within its allowed range.</summary>
    private Vector2 Offset(Vector2 move)
    {
        if (Movement == ScrollMovement.Unrestricted)
            return Vector2.Zero;
        var content = ContentBounds();
        var view = ViewRect.Rect;
        var (min, max) = (content.Min + move, content.Max + move);
        var pivot = Content!.Pivot;
        return Restrict(new Vector2(
            AxisOffset(min.X, max.X, view.X, view.Right, pivot.X), AxisOffset(min.Y, max.Y, view.Y, view.Top, pivot.Y)));
    }

    // Content smaller than the view sits at its pivot's share of the spare room; larger content must cover the view.
    private static float AxisOffset(float min, float max, float viewMin, float viewMax, float pivot)
    {
        var (size, view) = (max - min, viewMax - viewMin);
        if (size <= view)
            return viewMin + (view - size) * pivot - min;
        return min > viewMin ? viewMin - min : max < viewMax ? viewMax - max : 0;
    }

    private float GetNormalized(int axis)
    {
        if (Content is null)
            return 0;
        var (content, view) = (ContentBounds(), ViewRect.Rect);
        var spare = content.Size[axis] - view.Size[axis];
        return spare <= 0 ? (view.Min[axis] > content.Min[axis] ? 1 : 0) : (view.Min[axis] - content.Min[axis]) / spare;
    }

    private void SetNormalized(int axis, float value)
    {
        if (Content is null)
            return;
        var (content, view) = (ContentBounds(), ViewRect.Rect);
        var spare = content.Size[axis] - view.Size[axis];
        if (spare <= 0)
            return;
        var move = view.Min[axis] - Maths.Clamp01(value) * spare - content.Min[axis];
        var position = Content.AnchoredPosition;
        position[axis] += move;
        Content.AnchoredPosition = position;
        Velocity = default;
    }

    /// <summary>Eases a value towards a target like a critically damped spring that takes about the given time.</summary>
    private static float SmoothDamp(float current, float target, ref float speed, float time, float delta)
    {
        time = MathF.Max(0.0001f, time);
        var omega = 2 / time;
        var x = omega * delta;
        var decay = 1 / (1 + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var pull = (speed + omega * change) * delta;
        speed = (speed - omega * pull) * decay;
        var next = target + (change + pull) * decay;
        if (target - current > 0 == next > target)
        {
            next = target;
            speed = 0;
        }
        return next;
    }
}
