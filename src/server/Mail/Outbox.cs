using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Corvanthe.Server.Mail;

/// <summary>
/// Where the mail the casino group would send goes: no mail leaves this server, so each one is written as a file
/// ("*.eml", readable by any mail program) into the outbox folder of the data folder, for the player to open.
/// </summary>
public sealed class Outbox(string directory)
{
    public const string FolderName = "outbox";
    public const string Sender = "Corvanthe Casinos <ne-pas-repondre@corvanthe-casinos.fr>";

    public string Directory { get; } = directory;

    /// <summary>Writes one plain-text mail and returns its file. The address must already be a checked one.</summary>
    public string Write(string to, string subject, string body, DateTimeOffset now)
    {
        if (to.IndexOfAny(['\r', '\n']) >= 0 || subject.IndexOfAny(['\r', '\n']) >= 0)
            throw new ArgumentException("A mail header cannot hold a line break.");
        // A reset mail carries a working link: like the keys, the outbox is its owner's alone.
        if (OperatingSystem.IsWindows())
            System.IO.Directory.CreateDirectory(Directory);
        else
            System.IO.Directory.CreateDirectory(Directory, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        var text = new StringBuilder()
            .Append("From: ").Append(Sender).Append("\r\n")
            .Append("To: ").Append(to).Append("\r\n")
            .Append("Subject: ").Append(EncodedWord(subject)).Append("\r\n")
            .Append("Date: ").Append(now.ToUniversalTime().ToString("ddd, dd MMM yyyy HH:mm:ss '+0000'", CultureInfo.InvariantCulture)).Append("\r\n")
            .Append("MIME-Version: 1.0\r\n")
            .Append("Content-Type: text/plain; charset=utf-8\r\n")
            .Append("Content-Transfer-Encoding: 8bit\r\n")
            .Append("\r\n")
            .Append(body.ReplaceLineEndings("\r\n"))
            .Append("\r\n")
            .ToString();
        var name = now.ToUniversalTime().ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture) + "-" + Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(4)) + ".eml";
        var path = Path.Combine(Directory, name);
        // Written aside, then moved in: a mail program watching the folder never opens half a mail.
        var partial = path + ".part";
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        using (var writer = new StreamWriter(partial, new UTF8Encoding(false), options))
            writer.Write(text);
        File.Move(partial, path);
        return path;
    }

    private static string EncodedWord(string text) =>
        text.All(c => c < 128) ? text : "=?utf-8?B?" + Convert.ToBase64String(Encoding.UTF8.GetBytes(text)) + "?=";
}
