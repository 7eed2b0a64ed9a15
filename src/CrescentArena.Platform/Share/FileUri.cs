using System.Globalization;
using System.Text;

namespace CrescentArena.Platform.Share;

/// <summary>File URIs for local paths, every byte outside the unreserved characters percent-escaped (UTF-8).</summary>
public static class FileUri
{
    /// <summary>"file:///..." for a path, made absolute first.</summary>
    public static string From(string path) => FromFullPath(Path.GetFullPath(path));

    /// <summary>The local path a file URI names, or null for anything else.</summary>
    public static string? ToPath(string uri) =>
        Uri.TryCreate(uri, UriKind.Absolute, out var parsed) && parsed.IsFile ? parsed.LocalPath : null;

    /// <summary>"file:///..." for an absolute path; a Windows drive ("C:\x") becomes "file:///C:/x".</summary>
    internal static string FromFullPath(string full)
    {
        full = full.Replace('\\', '/');
        var drive = full.Length >= 2 && full[1] == ':' && char.IsAsciiLetter(full[0]);
        var builder = new StringBuilder(drive ? "file:///" : "file://");
        var bytes = Encoding.UTF8.GetBytes(full);
        for (var i = 0; i < bytes.Length; i++)
        {
            var c = (char)bytes[i];
            if (char.IsAsciiLetterOrDigit(c) || c is '-' or '.' or '_' or '~' or '/' || (drive && i == 1))
                builder.Append(c);
            else
                builder.Append('%').Append(bytes[i].ToString("X2", CultureInfo.InvariantCulture));
        }
        return builder.ToString();
    }
}
