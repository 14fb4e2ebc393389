using System.Text;

namespace Qor;

public sealed partial class HiddenInformation
{
    public sealed partial class HiddenWindow
    {
        private const string Grey = "<color=#646464ff>";
        private const string Green = "<color=#008000ff>";
        private const string Red = "<color=#ff0000ff>";

        /// <summary>
        /// A network's status line: its number and identifier, grey while it cannot work yet, else green when it has an
        /// ad and red when not; its level; its status unless idle, its SDK's version and its last error on one line.
        /// </summary>
        public static string GetStatusInfo(IAdStatus? status, int index, IMediationInfo? mediaitonInfo)
        {
            var line = new StringBuilder();
            line.Append(Colour(status)).Append(Invariant.Text(index + 1)).Append(". ").Append(mediaitonInfo?.identifier).Append("</color>");
            if (mediaitonInfo is { lvl: not 0 } entry)
                line.Append(" lvl").Append(Invariant.Text(entry.lvl));
            if (status == null)
                return line.Append(":Pending").ToString();

            if (status.status != AdStatus.Idle)
                line.Append(':').Append(status.status);
            line.Append('(').Append(status.GetMediationInfo()).Append(')');
            if (status.GetError() is { Length: > 0 } error)
                line.Append('[').Append(OneLine(error)).Append(']');
            return line.ToString();
        }

        /// <summary>A text with its line breaks taken out.</summary>
        public static string OneLine(string text) =>
            text.Replace("\r", "", StringComparison.Ordinal).Replace("\n", "", StringComparison.Ordinal);

        private static string Colour(IAdStatus? status) => status?.status switch
        {
            null or AdStatus.Pending or AdStatus.InitFailed or AdStatus.NotSupportedType or AdStatus.FirstStart => Grey,
            _ => status.IsReady() ? Green : Red,
        };
    }
}
