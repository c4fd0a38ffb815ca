/*
 * Turns each event into one line of JSON and appends it to a file. Write builds the whole line in
 * a reused memory buffer before touching the file, so a failure while building leaves no partial
 * line behind. The file is opened by the first event and stays open until Close. An exception in
 * Write sets failed, after which further events are dropped without another warning.
 */
using System.Text;
using System.Text.Json;

namespace Skidvale.Services.Analytics;

/// <summary>Appends one JSON object per event to a file: {"time": UTC, "name": …, "params": {…}}.</summary>
public sealed class JsonLinesAnalyticsSink : IAnalyticsSink, IDisposable
{
    private readonly string path;
    private readonly MemoryStream buffer = new();
    private FileStream? stream;
    private bool failed;

    public JsonLinesAnalyticsSink(string path) => this.path = path;

    public string Path => path;

    public void Write(DateTime utc, string name, ReadOnlySpan<AnalyticsParameter> parameters)
    {
        if (failed) return;
        try
        {
            // Emptying keeps the buffer's capacity and moves its position back to 0, so the next
            // line overwrites the last.
            buffer.SetLength(0);
            // Disposing the writer flushes the JSON into the buffer, which stays open; the newline
            // must therefore come after this block.
            using (var w = new Utf8JsonWriter(buffer))
            {
                w.WriteStartObject();
                w.WriteString("time", utc.ToUniversalTime().ToString("yyyy-MM-dd'T'HH:mm:ss'Z'", System.Globalization.CultureInfo.InvariantCulture));
                w.WriteString("name", name);
                if (parameters.Length > 0)
                {
                    w.WriteStartObject("params");
                    foreach (var p in parameters)
                    {
                        switch (p.Kind)
                        {
                            case AnalyticsValueKind.Long: w.WriteNumber(p.Name, p.LongValue); break;
                            case AnalyticsValueKind.Double: w.WriteNumber(p.Name, p.DoubleValue); break;
                            default: w.WriteString(p.Name, p.TextValue); break;
                        }
                    }
                    w.WriteEndObject();
                }
                w.WriteEndObject();
            }
            buffer.WriteByte((byte)'\n');
            stream ??= OpenStream();
            // GetBuffer returns the whole backing array, which can be longer than the line, so
            // Length bounds the write.
            stream.Write(buffer.GetBuffer(), 0, (int)buffer.Length);
            stream.Flush();
        }
        catch (Exception e)
        {
            // Analytics must never disturb play: report once and stop writing.
            failed = true;
            Runtime.Log.Warn($"analytics log disabled: {e.Message}");
            Close();
        }
    }

    private FileStream OpenStream()
    {
        var dir = System.IO.Path.GetDirectoryName(path);
        // A bare file name has an empty directory part, leaving nothing to create.
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        return new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
    }

    public void Dispose() => Close();

    // Closing flushes what the stream still buffers; on a full disk that throws, and quitting must stay clean.
    private void Close()
    {
        // Clearing the field before disposing makes a second Close a no-op, even if the first one
        // failed.
        var open = stream;
        stream = null;
        try
        {
            open?.Dispose();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Runtime.Log.Warn($"analytics log: the last events could not be written: {e.Message}");
        }
    }

    public static string ReadAll(string path) => File.Exists(path) ? File.ReadAllText(path, Encoding.UTF8) : "";
}
