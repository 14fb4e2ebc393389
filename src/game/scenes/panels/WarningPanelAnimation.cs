using Qor;

/// <summary>How the warning panel comes and goes: the board springs open over a darkening screen, and shrinks away.</summary>
internal static class WarningPanelAnimation
{
    /// <summary>The board's scale before it opens.</summary>
    public const float ClosedScale = 0.4f;

    private const float OpenTime = 0.35f;
    private const float CloseTime = 0.3f;
    private const float GoneScale = 0.01f;
    private const string Board = "Panel";

    /// <summary>Shared by every panel; clips never change once made.</summary>
    public static AnimatorController Controller { get; } = Build();

    private static AnimatorController Build()
    {
        var dim = PanelLook.Dim.A;
        var open = new AnimatorClip(WarningPanel.ShowTrigger, OpenTime)
            .Key(Board, AnimatedProperty.ScaleX, new ClipKey(0, ClosedScale, Ease.OutBack), new ClipKey(OpenTime, 1))
            .Key(Board, AnimatedProperty.ScaleY, new ClipKey(0, ClosedScale, Ease.OutBack), new ClipKey(OpenTime, 1))
            .Key("", AnimatedProperty.Alpha, new ClipKey(0, 0, Ease.OutQuad), new ClipKey(OpenTime, dim));
        var close = new AnimatorClip(WarningPanel.HideTrigger, CloseTime)
            .Key(Board, AnimatedProperty.ScaleX, new ClipKey(0, 1, Ease.InBack), new ClipKey(CloseTime, GoneScale))
            .Key(Board, AnimatedProperty.ScaleY, new ClipKey(0, 1, Ease.InBack), new ClipKey(CloseTime, GoneScale))
            .Key("", AnimatedProperty.Alpha, new ClipKey(0, dim, Ease.InQuad), new ClipKey(CloseTime, 0));
        return new AnimatorController()
            .State("Closed")
            .State("Open", open)
            .State("Gone", close)
            .Transition(null, "Open", WarningPanel.ShowTrigger)
            .Transition(null, "Gone", WarningPanel.HideTrigger);
    }
}
