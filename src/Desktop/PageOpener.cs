using System.Diagnostics;
using Engine;

namespace Desktop;

/// <summary>
/// Hands a web address to the desktop's page opener as one argument of a started program, never
/// through a command line a shell would read.
/// </summary>
static class PageOpener
{
    public static void Open(string url)
    {
        try
        {
            ProcessStartInfo start;
            if (OperatingSystem.IsWindows()) start = new ProcessStartInfo(url) { UseShellExecute = true };
            else
            {
                start = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
                start.ArgumentList.Add(url);
            }
            using var _ = Process.Start(start);
        }
        catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Error("Desktop: could not open the page " + url + " (" + ex.Message + ")");
        }
    }
}
