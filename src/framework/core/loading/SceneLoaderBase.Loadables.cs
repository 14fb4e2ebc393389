using System.Collections;

namespace Qor.SceneManagement;

public partial class SceneLoaderBase
{
    private const string LoadableLogPrefix = "Loadable";
    private const string RussianUpdateText = " Пожалуйста, подождите, скачивается обновление.";
    private const string UpdateText = " Please wait, the update is downloading.";

    private static readonly List<ILoadable> loaddable_list = [];

    /// <summary>Queues a resource for the next transition, unless one with an equal identifier is queued.</summary>
    public static void AddLoadable(ILoadable loadable)
    {
        foreach (var listed in loaddable_list)
        {
            bool same = false;
            Utils.Guard(() => same = listed.identifier == loadable.identifier, LoadableLogPrefix);
            if (same)
                return;
        }

        loaddable_list.Add(loadable);
    }

    /// <summary>Drops a queued resource that is not done.</summary>
    public static void RemoveLoadable(ILoadable? loadable)
    {
        if (loadable is { isDone: false })
            RemoveLoadable(loadable.identifier);
    }

    /// <summary>Disposes the first queued resource with the identifier; during a transition it stays listed, as done.</summary>
    public static void RemoveLoadable(string? identifier)
    {
        if (string.IsNullOrEmpty(identifier))
            return;

        var found = loaddable_list.Find(loadable => loadable.identifier == identifier);
        if (found == null)
            return;
        Utils.Guard(found.Dispose, LoadableLogPrefix);
        if (!IsLoadingLevel())
            loaddable_list.Remove(found);
    }

    /// <summary>The first queued resource of a kind, or null.</summary>
    public static T? FindLoadable<T>() where T : class
    {
        foreach (var loadable in loaddable_list)
        {
            if (loadable is T found)
                return found;
        }

        return null;
    }

    /// <summary>Whether a queued resource is not done; when none is left, the queue is emptied.</summary>
    public static bool IsResourcesAreWaiting()
    {
        foreach (var loadable in loaddable_list)
        {
            if (!loadable.isDone)
                return true;
        }

        loaddable_list.Clear();
        return false;
    }

    /// <summary>Shows the download status line in the current language; the text without the byte count goes to <paramref name="message"/>.</summary>
    public static ServiceMessage CreateUpdateMessage(ref string message)
    {
        message = ServiceTexts.CurrentLanguage == Languages.Language.Russian ? RussianUpdateText : UpdateText;
        var shown = ServiceMessage.Show(message, 0);
        shown.SetPosition(Align.LowerCenter);
        shown.SetAlligment(Align.UpperRight);
        return shown;
    }

    /// <summary>Loads the queued resources one after the other, with a combined progress and a status line while bytes come in.</summary>
    public static IEnumerator LoadResourcesAction()
    {
        if (!IsResourcesAreWaiting())
            yield break;

        ServiceMessage? shown = null;
        string status = "";
        float load_percent = 0;
        for (int loading_part = 0; ; loading_part++)
        {
            while (loading_part < loaddable_list.Count && loaddable_list[loading_part].isDone)
                loading_part++;
            if (loading_part >= loaddable_list.Count)
                break;

            var loadable = loaddable_list[loading_part];
            int count = loaddable_list.Count;
            float done_percent = (float)loading_part / count;
            var reports = new LoadableReports(loadable);
            void Report()
            {
                load_percent = Maths.MoveTowards(load_percent, done_percent + (reports.Progress() / count), Time.Delta);
                ChangeLoadProgress(load_percent);
            }

            var steps = new GuardedRoutine(StepsOf(loadable), Report);
            while (steps.MoveNext())
            {
                yield return steps.Current;
                string? bytes = reports.BytesText();
                if (!string.IsNullOrEmpty(bytes))
                {
                    shown ??= CreateUpdateMessage(ref status);
                    shown.SetMessage(bytes + " " + status);
                }
                else if (shown != null)
                {
                    shown = null;
                    ServiceMessage.Hide(0);
                }
            }

            yield return null;
        }

        if (shown != null)
            ServiceMessage.Hide(0);
        loaddable_list.Clear();
        yield return null;
    }

    // Even asking for the routine may fail, and that must not stop the other resources.
    private static IEnumerator StepsOf(ILoadable loadable)
    {
        yield return loadable.GetEnumerator();
    }
}
