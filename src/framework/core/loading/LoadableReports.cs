namespace Qor.SceneManagement;

/// <summary>
/// What a loadable says of itself while it loads: its progress and its byte count. A loadable whose report fails is
/// logged once, like a failed step, and from then on shows its last progress and no byte count, so that the load goes on.
/// </summary>
internal sealed class LoadableReports(ILoadable loadable)
{
    private const string LogPrefix = "SceneResourcesLoader";

    private float _progress;
    private bool _progressFailed;
    private bool _bytesFailed;

    public float Progress()
    {
        if (!_progressFailed)
            _progressFailed = !Utils.Guard(() => _progress = loadable.progress, LogPrefix);
        return _progress;
    }

    public string? BytesText()
    {
        string? bytes = null;
        if (!_bytesFailed)
            _bytesFailed = !Utils.Guard(() => bytes = loadable.GetProgressBytesString(), LogPrefix);
        return bytes;
    }
}
