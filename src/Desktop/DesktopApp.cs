using Fernmoor.Storage;
using System.Diagnostics;
using Fernmoor.Engine.Hosting;
using Fernmoor.Engine.Input;
using Fernmoor.Engine.Rendering;
using Fernmoor.Engine.Scenes;
using Fernmoor.Engine.Storage;
using Fernmoor.Engine.UI;
using Fernmoor.Engine.Effects;
using Fernmoor.Game;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Fernmoor.Desktop;

/// <summary>
/// The window: boots the game on its save folder, then once per rendered frame feeds input, steps the
/// engine with the wall-clock delta (capped, so a stall never floods the fixed steps; the engine turns
/// it into fixed physics steps) and draws what the engine holds.
/// </summary>
public sealed class DesktopApp
{
    /// <summary>The longest frame the engine is stepped with; a longer stall is played as this.</summary>
    public const float MaxFrameDelta = 0.1f;

    private readonly DesktopOptions _options;
    private readonly IFrameProbe? _probe;
    private string? _failure;

    public DesktopApp(DesktopOptions options, IFrameProbe? probe = null)
    {
        _options = options;
        _probe = probe;
    }

    public int Run()
    {
        var scenes = GameBoot.CreateScenes();
        if (LaunchChecks.Check(_options, scenes) is { } bad)
        {
            Console.Error.WriteLine($"Fernmoor: {bad}");
            return DesktopOptions.ExitBadOption;
        }
        if (LaunchChecks.MissingDisplay() is { } noDisplay)
        {
            Console.Error.WriteLine($"Fernmoor: {noDisplay}");
            return DesktopOptions.ExitNoDisplay;
        }
        // The engine boots, and the first world's geometry is built, on a worker while the window opens.
        var (booting, ahead) = BootAside(scenes);
        if (WindowOpener.Open(new RaylibWindow(), _options.Width, _options.Height) is { } refused)
        {
            // Nothing was opened, so there is nothing to close (closing would touch what never existed).
            Console.Error.WriteLine($"Fernmoor: {refused}");
            booting.GetAwaiter().GetResult()?.Dispose();
            return DesktopOptions.ExitNoDisplay;
        }
        RaylibInput.ListenToButtons();
        using var stop = new StopRequests();
        try
        {
            // What the first frame draws with is made while the engine boots: the font, the shaders and the
            // renderer's code for each of the frame's states, then the world's meshes as soon as they are built.
            var early = new List<string>();
            using var fonts = new FontBook(early.Add);
            var ui = new UiRenderer(fonts);
            using var world = new WorldView(ui, _options.Overview);
            world.WarmUp(fonts);
            world.Adopt(ahead.GetAwaiter().GetResult());
            var booted = booting.GetAwaiter().GetResult();
            return booted is { } host ? Play(host, fonts, ui, world, early, stop) : ShowSaveFailure(fonts, stop);
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    /// <summary>
    /// Boots the engine on a thread of its own and builds its first world's geometry there, handed over as soon as it is
    /// built (the walk grid may still be building); nothing else touches the engine until the boot is done.
    /// </summary>
    private (Task<EngineHost?> Host, Task<WorldGeometry?> Ahead) BootAside(SceneRegistry scenes)
    {
        var booted = new TaskCompletionSource<EngineHost?>();
        var ahead = new TaskCompletionSource<WorldGeometry?>();
        // A main thread's stack, as the boot had before it moved here.
        var worker = new Thread(() =>
        {
            EngineHost? host = null;
            try
            {
                // The first world's terrain is shaped beside the save's opening and the SDK's start.
                _ = Task.Run(() => GameBoot.ShapeGroundOf(_options.Scene));
                host = Boot(scenes);
                if (host is not null) WorldGeometry.Build(host.Engine, ahead.SetResult);
                ahead.TrySetResult(null);
                booted.SetResult(host);
            }
            catch (Exception e)
            {
                host?.Dispose();
                ahead.TrySetException(e);
                booted.TrySetException(e);
            }
        }, 8 << 20) { Name = "boot", IsBackground = true };
        worker.Start();
        return (booted.Task, ahead.Task);
    }

    private EngineHost? Boot(SceneRegistry scenes)
    {
        var clock = Stopwatch.StartNew();
        try
        {
            return SavedGameHost.Boot(_options.DataDirectory, scenes, new EngineHostOptions
            {
                LogEcho = Console.Error,
                FirstScene = _options.Scene,
                Configure = engine =>
                {
                    GameBoot.Configure(engine, _options.DataDirectory, new GameBootOptions { Dev = _options.Dev });
                    engine.Clock.UseRealTimeSource(() => clock.Elapsed.TotalSeconds);
                    // The window may still be opening; every frame sets the size it really has.
                    engine.GetSystem<Display>().SetSize(_options.Width, _options.Height);
                },
            });
        }
        catch (SaveStoreException failure)
        {
            _failure = GameBoot.DescribeSaveFailure(failure);
            Console.Error.WriteLine(_failure);
            return null;
        }
    }

    private int Play(EngineHost host, FontBook fonts, UiRenderer ui, WorldView world, IReadOnlyList<string> early, StopRequests stop)
    {
        var engine = host.Engine;
        foreach (var line in early) engine.Log.Info(line);
        using var sound = new SoundPlayer(m => engine.Log.Info(m));
        if (!world.ShaderValid) engine.Log.Warning("the lighting shader did not compile; the world is drawn unlit");
        // In play Esc asks first rather than closing the window at once.
        Raylib.SetExitKey(KeyboardKey.Null);
        var quitPrompt = new QuitPrompt();
        var times = new FrameTimes();
        var stepTimes = new FrameTimes();
        var drawTimes = new FrameTimes();
        var drawBytes = new FrameTimes();
        var stepBytes = new FrameTimes();
        var frame = 0;
        var targetFps = -1;
        var wall = Stopwatch.StartNew();
        var last = wall.Elapsed.TotalSeconds;
        var minimised = false;
        var shotFailed = false;
        var worldShown = false;
        var input = new RaylibInput();
        var feeder = new InputFeeder();
        DisplayLoss.Handle(() =>
        {
            host.Dispose();
            return Finish(host, "the display went away", DesktopOptions.ExitNoDisplay);
        });
        try
        {
            // A stop asked for by a signal is taken here, between frames, so the save below holds a whole frame.
            while (!Raylib.WindowShouldClose() && !stop.Requested)
            {
                // A minimised window is the desktop's paused application: the game saves what it holds.
                if (Raylib.IsWindowMinimized() != minimised) engine.SendApplicationPause(minimised = !minimised);
                var fps = _options.Uncapped ? 0 : engine.Clock.TargetFrameRate;
                if (fps != targetFps) Raylib.SetTargetFPS(targetFps = fps);
                var now = wall.Elapsed.TotalSeconds;
                var delta = (float)Math.Min(now - last, MaxFrameDelta);
                last = now;
                var width = Raylib.GetScreenWidth();
                var height = Raylib.GetScreenHeight();
                engine.GetSystem<Display>().SetSize(width, height);
                feeder.Take(input);
                if (quitPrompt.Update(feeder, width, height)) break;
                feeder.Feed(engine.GetSystem<InputSystem>(), height, quitPrompt.HoldsInput);
                _probe?.BeforeStep(engine, frame);
                var bytes = GC.GetAllocatedBytesForCurrentThread();
                engine.Step(delta);
                stepBytes.Add(GC.GetAllocatedBytesForCurrentThread() - bytes);
                sound.Play(engine.GetSystem<SoundSystem>(), world.Eye);
                var stepped = wall.Elapsed.TotalSeconds;
                stepTimes.Add((stepped - now) * 1000.0);

                bytes = GC.GetAllocatedBytesForCurrentThread();
                Raylib.BeginDrawing();
                world.Draw(engine, width, height, (float)engine.Clock.UnscaledTime, delta);
                world.DrawLabels(fonts);
                var uiSystem = engine.GetSystem<UiSystem>();
                ui.DrawScreen(uiSystem, world.View, width, height);
                ui.DrawOverlay(engine.GetSystem<DebugOverlay>());
                if (GameBoot.SaveNotice(host.SaveFailure) is { } notice) DrawSaveNotice(fonts, notice, width, height);
                quitPrompt.Draw(fonts, width, height);
                frame++;
                var last1 = _options.Frames is { } n && frame >= n;
                if (last1 && _options.Screenshot is { } shot) shotFailed = !Screenshot(shot, engine.Log.Info);
                drawTimes.Add((wall.Elapsed.TotalSeconds - stepped) * 1000.0);
                Raylib.EndDrawing();
                drawBytes.Add(GC.GetAllocatedBytesForCurrentThread() - bytes);
                times.Add((wall.Elapsed.TotalSeconds - now) * 1000.0);
                // How long a launch takes to show its world, for the cold-start figure.
                if (!worldShown && (worldShown = world.DrewGround))
                    engine.Log.Info($"first world frame presented {SinceProcessStart():0.000} s after process start");
                _probe?.AfterFrame(frame, times.Last);
                if (last1) break;
            }
        }
        finally
        {
            if (_options.Frames is not null)
            {
                Console.Error.WriteLine($"{times.Describe()} ({world.Stats})");
                Console.Error.WriteLine($"  of which engine step: mean {stepTimes.Mean:0.00} ms, 99th percentile {stepTimes.Percentile99:0.00} ms; draw calls issued: mean {drawTimes.Mean:0.00} ms");
                // The mean of a short run from a fresh save still holds the launch and the world's loading; the count says whether steady frames allocate.
                Console.Error.WriteLine($"  managed bytes allocated per frame: engine step {stepBytes.Mean:0} (in {stepBytes.CountAbove(0)} of {stepBytes.Count} frames), " +
                    $"draw path {drawBytes.Mean:0} (in {drawBytes.CountAbove(0)} of {drawBytes.Count} frames)");
                if (_probe is not null) Console.Error.WriteLine($"  {_probe.Describe()}");
            }
            DisplayLoss.Forget();
            host.Dispose();
        }
        return Finish(host, stop.Reason is { } signal ? $"stopped by {signal}" : null, shotFailed ? DesktopOptions.ExitScreenshotFailed : 0);
    }

    /// <summary>The exit status once the host is shut down: the unsaved exit wins over <paramref name="status"/>.</summary>
    private static int Finish(EngineHost host, string? why, int status)
    {
        if (host.SaveFailure is { } unsaved)
        {
            Console.Error.WriteLine($"Fernmoor: {GameBoot.DescribeUnsavedExit(unsaved)}");
            return DesktopOptions.ExitUnsaved;
        }
        if (why is not null) Console.Error.WriteLine($"Fernmoor: {why}; the progress is saved");
        return status;
    }

    private static double SinceProcessStart()
    {
        using var self = Process.GetCurrentProcess();
        return (DateTime.Now - self.StartTime).TotalSeconds;
    }

    /// <summary>A band along the bottom while progress cannot be saved, clear of the counters and the mission bar; play goes on.</summary>
    private static void DrawSaveNotice(FontBook fonts, string notice, int width, int height)
    {
        const int band = 56;
        var top = height - band;
        Raylib.DrawRectangle(0, top, width, band, new Color(150, 30, 24, 235));
        Raylib.DrawRectangle(0, top - 3, width, 3, new Color(250, 220, 160, 255));
        fonts.Draw(notice, 24, top, width - 48, band, 20, TextAlignment.MiddleCenter, Color.RayWhite);
    }

    private int ShowSaveFailure(FontBook fonts, StopRequests stop)
    {
        var frame = 0;
        Raylib.SetTargetFPS(30);
        while (!Raylib.WindowShouldClose() && !stop.Requested)
        {
            var width = Raylib.GetScreenWidth();
            var height = Raylib.GetScreenHeight();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Color(40, 34, 30, 255));
            fonts.Draw("Fernmoor cannot start", 60, height * 0.25f, width - 120, 60, 40, TextAlignment.MiddleCenter, new Color(250, 220, 160, 255));
            fonts.Draw(_failure ?? "", 80, height * 0.25f + 90, width - 160, height * 0.5f, 24, TextAlignment.UpperCenter, Color.RayWhite);
            frame++;
            var last = _options.Frames is { } n && frame >= n;
            if (last && _options.Screenshot is { } shot) Screenshot(shot, Console.Error.WriteLine);
            Raylib.EndDrawing();
            if (last) break;
        }
        return DesktopOptions.ExitCannotStart;
    }

    /// <summary>Writes the frame; the path was checked before the window opened, so a failure here is the disk's.</summary>
    private static unsafe bool Screenshot(string path, Action<string> log)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        var size = 0;
        byte* png;
        fixed (byte* type = ".png\0"u8) png = Raylib.ExportImageToMemory(image, (sbyte*)type, &size);
        Raylib.UnloadImage(image);
        var failure = ScreenshotFile.Write(path, png == null ? default : new ReadOnlySpan<byte>(png, size));
        if (png != null) Raylib.MemFree(png);
        if (failure is null) log($"screenshot written to {path}");
        else Console.Error.WriteLine($"Fernmoor: the screenshot could not be written to {path} ({failure})");
        return failure is null;
    }
}
