using System.Diagnostics;

namespace Tumbletrail.Playtest.Bench;

/// <summary>An X server of its own in memory, of the size that the window tests use, for as long as it is held.</summary>
sealed class VirtualScreen : IDisposable
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    readonly Process server;
    readonly string folder;

    VirtualScreen(Process server, string folder, string display)
    {
        this.server = server;
        this.folder = folder;
        Display = display;
    }

    /// <summary>Such as ":3", for DISPLAY.</summary>
    public string Display { get; }

    /// <summary>Null where this machine has no Xvfb.</summary>
    public static VirtualScreen? Open()
    {
        if (!OnPath("Xvfb"))
            return null;
        var folder = Directory.CreateTempSubdirectory("tumbletrail-screen").FullName;
        var number = Path.Combine(folder, "display");
        // Without -noreset the server resets when the game lets go of it after trying GL, and refuses it meanwhile.
        var server = Process.Start(new ProcessStartInfo("sh",
            ["-c", "exec Xvfb -noreset -displayfd 3 -screen 0 700x1067x24 3>\"$0\" 2>/dev/null", number]))!;
        var clock = Stopwatch.StartNew();
        while (!File.Exists(number) || File.ReadAllText(number).Trim().Length == 0)
        {
            if (server.HasExited || clock.Elapsed > Patience)
                throw new IOException("Xvfb did not open a screen.");
            Thread.Sleep(20);
        }
        return new(server, folder, ":" + File.ReadAllText(number).Trim());
    }

    public static bool OnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(folder => File.Exists(Path.Combine(folder, program)));

    public void Dispose()
    {
        server.Kill();
        server.WaitForExit();
        server.Dispose();
        Directory.Delete(folder, recursive: true);
    }
}
