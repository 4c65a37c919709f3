/*
 * Download checks the target path, refuses duplicates and starts one Transfer routine per file.
 * The routine asks for the length with a HEAD request, opens the file, and appends the missing
 * bytes frame by frame while updating its Downloader entry. Stop only raises a flag that the
 * routine polls, and callers can look up an entry through GetDownloader to read its progress.
 */
using System.Collections;
using System.Globalization;
using Engine;

namespace Zr;

/// <summary>
/// Resumable file downloads into the data folder. A transfer asks for the length, keeps the bytes
/// a file already holds and asks only for the rest; its callback runs only when the whole file is there.
/// </summary>
public sealed class WebDownload : SingletonComponent<WebDownload>
{
    /// <summary>One transfer.</summary>
    public sealed class Downloader
    {
        public string savePath = "";
        public string url = "";
        public long totalLength;
        /// <summary>
        /// Set only while bytes are being received, so it stays 0 when the file was already
        /// complete.
        /// </summary>
        public long downloadedLength;
        public float progress;
        public Action? callBack;
        public bool isDone;
        public bool isStop;
        /// <summary>The file the transfer writes, inside the data folder.</summary>
        public string fullPath = "";
    }

    static readonly TimeSpan HeadTimeout = TimeSpan.FromSeconds(15);

    public readonly List<Downloader> downList = new();

    public void Download(string url, string savePath, Action callBack)
    {
        if (string.IsNullOrWhiteSpace(url) || string.IsNullOrWhiteSpace(savePath))
        {
            Log.Error("ERROR: 无效的地址：" + savePath + " from " + url);
            return;
        }
        var fullPath = ResolveInDataFolder(savePath);
        if (fullPath == null)
        {
            // Downloads only ever write inside the game's own data folder.
            Log.Error("ERROR: 无效的地址：" + savePath + " from " + url + " (outside the data folder)");
            return;
        }
        // Comparing full paths as well catches two spellings of one file, such as "a/b" and
        // "a/./b", which would otherwise have two writers.
        if (GetDownloader(savePath) != null || downList.Exists(d => d.fullPath == fullPath))
        {
            Log.Warning("WARN: 正在下载文件：" + savePath + " from " + url);
            return;
        }
        var downloader = new Downloader { url = url, savePath = savePath, callBack = callBack, fullPath = fullPath };
        StartRoutine(Transfer(downloader));
        downList.Add(downloader);
    }

    public void Stop(string savePath)
    {
        var d = GetDownloader(savePath);
        // The bytes already written stay on disk, so a later transfer can resume from them.
        if (d != null) d.isStop = true;
    }

    public Downloader? GetDownloader(string savePath) => downList.Find(d => d.savePath == savePath);

    /// <summary>The full path of <paramref name="savePath"/> when it lies inside the data folder, else null.</summary>
    public static string? ResolveInDataFolder(string savePath)
    {
        try
        {
            var root = Path.GetFullPath(AppInfo.PersistentDataPath);
            // Combine drops the root when savePath is absolute, and GetFullPath resolves any "..",
            // so the prefix test has to run on this result.
            var full = Path.GetFullPath(Path.Combine(root, savePath));
            // The trailing separator keeps a sibling out: with root "/data", the path
            // "/database/x" would pass a bare "/data" prefix.
            var prefix = root.EndsWith(Path.DirectorySeparatorChar) ? root : root + Path.DirectorySeparatorChar;
            return full.StartsWith(prefix, StringComparison.Ordinal) ? full : null;
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return null;
        }
    }

    IEnumerator Transfer(Downloader d)
    {
        var head = Http.Head(d.url, HeadTimeout);
        yield return Wait.Until(() => head.IsCompleted);
        var answer = head.Result;
        // NumberStyles.None accepts digits only, so a sign or spaces in the header fail the parse
        // just as a missing header does.
        if (!answer.IsSuccess || !long.TryParse(answer.Header("Content-Length"), NumberStyles.None, CultureInfo.InvariantCulture, out var total) || total <= 0)
        {
            Log.Error("ERROR: 无法获取文件长度：" + d.savePath + " (" + answer + ")");
            yield break;
        }
        d.totalLength = total;

        FileStream file;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(d.fullPath)!);
            // OpenOrCreate keeps existing bytes, which is what makes resuming possible.
            file = new FileStream(d.fullPath, FileMode.OpenOrCreate, FileAccess.Write, FileShare.Read);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("ERROR: 无法写入文件：" + d.savePath + " " + e.Message);
            yield break;
        }

        bool failed = false;
        try
        {
            long held = file.Length;
            if (held < total)
            {
                file.Seek(0, SeekOrigin.End);
                // With 400 of 1000 bytes held, the header reads "bytes=400-1000".
                var range = new Dictionary<string, string> { ["Range"] = "bytes=" + held.ToString(CultureInfo.InvariantCulture) + "-" + total.ToString(CultureInfo.InvariantCulture) };
                var stream = Http.GetStream(d.url, range);
                while (!stream.HasResponse && !stream.IsDone && !d.isStop) yield return null;
                // The status is judged before any byte reaches the file, so an error page is not
                // appended to it. A 200 answer also resets held to 0 here.
                if (!d.isStop && !AcceptAnswer(d, stream, file, ref held)) { failed = true; stream.Cancel(); }
                while (!failed && !d.isStop)
                {
                    held += stream.TakeReceived(file);
                    d.downloadedLength = held;
                    d.progress = Math.Min(1f, (float)((double)held / total));
                    if (stream.IsDrained) break;
                    yield return null;
                }
                if (d.isStop) stream.Cancel();
                else if (!failed && (stream.Error != null || held != total))
                {
                    // A stream can end without an error and still be short, so the byte count is
                    // compared with the announced length too.
                    Log.Error("ERROR: 下载失败：" + d.savePath + " " + (stream.Error ?? $"{held} of {total} bytes"));
                    failed = true;
                }
            }
            // A file that was already complete skips the receive loop, and without this its
            // progress would stay 0 and the callback would not run.
            if (!failed && !d.isStop && held >= total) d.progress = 1f;
        }
        finally { file.Dispose(); }

        // A stopped or failed transfer never reports itself complete.
        if (failed || d.isStop || d.progress < 1f) yield break;
        // The file is closed by now, so the callback can open or move it.
        d.isDone = true;
        d.callBack?.Invoke();
    }

    /// <summary>206 resumes where the file ends; 200 means the whole file again, so it starts over from 0.</summary>
    static bool AcceptAnswer(Downloader d, HttpStream stream, FileStream file, ref long held)
    {
        switch (stream.StatusCode)
        {
            case 206:
                return true;
            case 200:
                // Truncating also pulls the write position back to 0; otherwise the full body
                // would land after the old bytes.
                file.SetLength(0);
                held = 0;
                return true;
            default:
                Log.Error("ERROR: 下载失败：" + d.savePath + " " + (stream.Error ?? "status " + stream.StatusCode));
                return false;
        }
    }
}
