using Nitroflip.Desktop.Audio;
using Nitroflip.Desktop.Bench;
using Nitroflip.Desktop.Devices;
using Nitroflip.Desktop.Rendering;
using Nitroflip.Engine.Audio;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Diagnostics;
using Nitroflip.Engine.Hosting;
using Nitroflip.Engine.Rendering;
using Nitroflip.Engine.Scenes;
using Nitroflip.Game.Replays;
using Raylib_cs;

namespace Nitroflip.Desktop;

/// <summary>
/// The open window and its frame loop: read the devices, tell the engine the window's size,
/// step one frame, draw it. Everything raylib holds is released when it closes.
/// </summary>
internal sealed class GameWindow : IDisposable
{
    private readonly WindowSettings settings;
    private readonly InputDevices devices = new();
    private readonly SceneDrawer scene;
    private readonly UiDrawer ui = new();
    private readonly FrameFigures? figures;
    private readonly RaylibAudioOutput? audio;
    private readonly InputScriptPlayer? script;
    private double scriptSeconds;
    private int framesShown;
    private readonly SceneStartFigures sceneStarts = new();
    private readonly LoadResidueRelease loadResidue = new();
    private readonly JitCodePages jitCode = new();
    private bool showFrameRate;
    private string? scriptShot;
    private Scene? lastScene;
    private bool shadersPrepared;

    /// <summary>Set while a replay plays: it decides how many game frames each shown frame steps.</summary>
    public ReplayPacing? pacing { get; set; }

    private GameWindow(WindowSettings settings)
    {
        this.settings = settings;
        scene = new SceneDrawer();
        audio = RaylibAudioOutput.TryOpen();
        Runtime.Use<AudioSystem>().output = audio;
        if (settings.benchFrames is { } n) figures = new FrameFigures(n, settings.benchWarmUp);
        if (settings.input is { } input) script = new InputScriptPlayer(input) { screenshotRequested = name => scriptShot = name };
        SceneManager.sceneLoaded += _ =>
        {
            if (!shadersPrepared && SceneHasSurfaces()) PrepareShaders();
        };
        PrepareInterfaceShaders();
    }

    /// <summary>Opens the window, or returns why it could not.</summary>
    public static GameWindow? Open(WindowSettings settings, out string? failure)
    {
        // Our own messages say what went wrong; raylib's notes would repeat them in its own words.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        var flags = ConfigFlags.ResizableWindow;
        if (RenderQuality.multisampling) flags |= ConfigFlags.Msaa4xHint;
        if (settings.fps > 0) flags |= ConfigFlags.VSyncHint;
        // Opened small and hidden, the window takes its size once the GL driver's start-up is over:
        // its picture buffers at full size (16 MB at 1920×1080) came on top of that start-up's pages.
        Raylib.SetConfigFlags(flags | ConfigFlags.HiddenWindow);
        // The runtime's start-up pages, and then those of the GL driver's (its shader compiler
        // starting up), are not used again: dropped before each adds to the other.
        UnchangedFilePages.Drop();
        Raylib.InitWindow(OpeningWidth, OpeningHeight, "Nitroflip");
        if (!Raylib.IsWindowReady())
        {
            failure = $"the display {Environment.GetEnvironmentVariable("DISPLAY") ?? Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")} refused the window";
            return null;
        }
        // Escape belongs to the game (the back key), not to raylib's quit shortcut.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(settings.fps);
        UnchangedFilePages.Drop();
        ShowAtSize(settings.width, settings.height);
        NativeFirstCalls.Make();
        try
        {
            failure = null;
            var window = new GameWindow(settings);
            if (settings.fullscreen) window.ToggleFullscreen();
            return window;
        }
        catch (InvalidOperationException e)
        {
            Raylib.CloseWindow();
            failure = e.Message;
            return null;
        }
    }

    private const int OpeningWidth = 320, OpeningHeight = 180;

    /// <summary>How long the window may take to report its new size before the game goes on regardless.</summary>
    private static readonly TimeSpan ResizeWait = TimeSpan.FromMilliseconds(200);

    /// <summary>The opened window at its chosen size, centred on its monitor, then shown.</summary>
    private static void ShowAtSize(int width, int height)
    {
        Raylib.SetWindowSize(width, height);
        var monitor = Raylib.GetCurrentMonitor();
        var corner = Raylib.GetMonitorPosition(monitor);
        Raylib.SetWindowPosition((int)corner.X + (Raylib.GetMonitorWidth(monitor) - width) / 2,
            (int)corner.Y + (Raylib.GetMonitorHeight(monitor) - height) / 2);
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        // The first frame must be drawn at the new size: the display tells of it by an event.
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while ((Raylib.GetRenderWidth() != width || Raylib.GetRenderHeight() != height) && waited.Elapsed < ResizeWait)
        {
            Thread.Sleep(1);
            Raylib.PollInputEvents();
        }
    }

    /// <summary>
    /// The interface's programs are compiled as the window opens, before any scene is built: every
    /// first frame draws widgets (a level behind the bike offer shows them alone), and compiled there
    /// they came on top of the built scene.
    /// </summary>
    private void PrepareInterfaceShaders()
    {
        ui.PrepareShaders();
        Rlgl.DrawRenderBatchActive();
        UnchangedFilePages.Drop();
    }

    /// <summary>
    /// The renderer's shaders are compiled for every state it draws in, and the compiler handed
    /// back, while no meshes are resident: before a first scene with surfaces draws, or after a
    /// first scene of screen widgets alone (the splash) is on screen, so that its first frame does
    /// not wait for the compile (most of a second when the driver's cache is cold).
    /// </summary>
    private void PrepareShaders()
    {
        shadersPrepared = true;
        using (new FilePageSweeper())
        {
            scene.PrepareShaders();
            ui.PrepareStretchedLabelShaders();
            Rlgl.DrawRenderBatchActive();
        }
        ShaderCompiler.Release();
        LoadResidueRelease.Release();
    }

    private static bool SceneHasSurfaces()
    {
        foreach (var renderer in RenderWorld.current.renderers)
            if (renderer is MeshRenderer { mesh: not null }) return true;
        return false;
    }

    /// <summary>Runs frames until the player closes the window, the game quits or the requested frames are done.</summary>
    public int Run()
    {
        while (!Raylib.WindowShouldClose() && !Application.quitRequested)
        {
            HandleWindowKeys();
            sceneStarts.FrameBegins();
            var width = Raylib.GetScreenWidth();
            var height = Raylib.GetScreenHeight();
            devices.Poll(height);
            Screen.SetSize(width, height);
            Screen.fullScreen = Raylib.IsWindowFullscreen();
            if (pacing is not null) pacing.Step(Raylib.GetFrameTime(), Tick);
            else Tick(script is null ? Raylib.GetFrameTime() : settings.scriptFrameSeconds);
            if (pacing?.refusal is { } refusal)
            {
                Console.Error.WriteLine($"nitroflip: cannot play the replay: {refusal}");
                return Program.ExitUsage;
            }
            SweepMeshesAfterSceneChange();

            scene.lightEveryPixel = RenderQuality.choice == RenderQualityChoice.High;
            scene.lowDetail = RenderQuality.detail == RenderDetail.Low;
            Raylib.BeginDrawing();
            if (settings.benchReference) ReferenceFrame.Draw(width, height);
            else
            {
                scene.Draw();
                ui.Draw(height);
            }
            if (showFrameRate) Raylib.DrawFPS(width - 100, 10);
            var result = FinishFrame();
            Raylib.EndDrawing();
            framesShown++;
            jitCode.FrameDrawn();
            RenderQuality.FrameDrawn(Raylib.GetFrameTime());
            figures?.FrameShown();
            sceneStarts.FrameShown();
            // Later than the shaders' preparation, so the typeface's atlases do not add to the first frame's peak.
            if (loadResidue.FrameShown()) ui.PrepareMidPlayTexts();
            scene.meshes.FrameDrawn();
            if (result is { } code) return code;
            if (!shadersPrepared) PrepareShaders();
        }
        return Program.ExitOk;
    }

    private void Tick(float frameSeconds)
    {
        script?.BeforeFrame(scriptSeconds, frameSeconds);
        Runtime.Tick(frameSeconds);
        audio?.Pump();
        scriptSeconds += frameSeconds;
    }

    /// <summary>Screenshots and the end of a counted run; an exit code when the window should close now.</summary>
    private int? FinishFrame()
    {
        if (Raylib.IsKeyPressed(KeyboardKey.F12)) SavePlayerScreenshot();
        if (scriptShot is { } shot) SaveScriptScreenshot(shot);
        if (figures is { done: true })
        {
            Console.WriteLine(figures.Table(SceneManager.GetActiveScene().name, Raylib.GetScreenWidth(), Raylib.GetScreenHeight()));
            return Program.ExitOk;
        }
        if (settings.frames is not { } frames || framesShown + 1 < frames) return null;
        if (settings.screenshotFile is not { } file) return Program.ExitOk;
        try
        {
            var colours = Screenshot.Save(file);
            Console.WriteLine($"nitroflip: screenshot {Path.GetFullPath(file)} ({colours} colours)");
            return Program.ExitOk;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"nitroflip: {e.Message}");
            return Program.ExitFailed;
        }
    }

    private static void SavePlayerScreenshot()
    {
        var folder = Application.dataPath.Length > 0 ? Application.dataPath : Environment.CurrentDirectory;
        var file = Screenshot.PlayerFileName(folder);
        try
        {
            Screenshot.Save(file);
            Log.Debug($"Screenshot saved: {file}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Screenshot not saved: {e.Message}");
        }
    }

    /// <summary>A screenshot line of the input script: NAME.png in the data folder.</summary>
    private void SaveScriptScreenshot(string name)
    {
        scriptShot = null;
        var folder = Application.dataPath.Length > 0 ? Application.dataPath : Environment.CurrentDirectory;
        var file = Path.Combine(folder, name + ".png");
        try
        {
            Console.WriteLine($"nitroflip: screenshot {file} ({Screenshot.Save(file)} colours)");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Screenshot not saved: {e.Message}");
        }
    }

    private void HandleWindowKeys()
    {
        var altEnter = (Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt)) && Raylib.IsKeyPressed(KeyboardKey.Enter);
        if (Raylib.IsKeyPressed(KeyboardKey.F11) || altEnter) ToggleFullscreen();
        if (Raylib.IsKeyPressed(KeyboardKey.F3)) showFrameRate = !showFrameRate;
    }

    /// <summary>Fullscreen at the monitor's own size; back to the chosen window size when leaving it.</summary>
    private void ToggleFullscreen()
    {
        var leaving = Raylib.IsWindowFullscreen();
        if (!leaving)
        {
            var monitor = Raylib.GetCurrentMonitor();
            Raylib.SetWindowSize(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        }
        Raylib.ToggleFullscreen();
        if (leaving) Raylib.SetWindowSize(settings.width, settings.height);
    }

    private void SweepMeshesAfterSceneChange()
    {
        var active = SceneManager.GetActiveScene();
        if (ReferenceEquals(active, lastScene)) return;
        lastScene = active;
        scene.SceneChanged();
    }

    public void Dispose()
    {
        if (Runtime.Find<AudioSystem>() is { } sound) sound.output = null;
        audio?.Dispose();
        scene.Dispose();
        ui.Dispose();
        Raylib.CloseWindow();
    }
}
