/*
 * Holds the help text as one compile-time constant, so showing it needs no file, window or data
 * folder. Nothing in it is computed: flags, defaults and exit codes are written out by hand, while
 * the values a run uses come from GameOptions and the commands that read it. A change to a flag or
 * default there has to be repeated here, because the compiler does not link the two.
 */
namespace Nitroflip.Desktop.CommandLine;

/// <summary>The text of <c>--help</c>.</summary>
public static class Usage
{
    /// <summary>
    /// The raw string drops the indentation of its closing quotes from each line, so text moved
    /// left of them does not compile, and the result ends without a line break. It is not
    /// interpolated, so $XDG_DATA_HOME prints as written. GameOptions sets the defaults of 60 fps,
    /// 1280 x 720, 10 seconds, 60 warm-up frames and 1/60 s per frame; bike 0 comes from
    /// GameServices.Start, which puts 0 in place of a missing bike. Exit code 3 belongs to
    /// HeadlessCommand.RunReplay, for a run that ends unlike its recording; a refused replay throws
    /// CommandLineException instead.
    /// </summary>
    public const string Text = """
        Usage: nitroflip [flags]

        A motorbike stunt game. With no flags it opens the game's window.

          -h, --help                  print this help and exit
              --version               print the version and exit
              --data-dir DIR          folder for saved progress and the log
                                      (default: $NITROFLIP_DATA_DIR, else $XDG_DATA_HOME/nitroflip,
                                      else ~/.local/share/nitroflip)
              --scene NAME            scene to start in (default: the first scene)
              --level N               with --scene GamePlay or Chapter2: start level N there
              --bike B                with --level: ride bike B, 0 to 5 (default 0)
              --replay FILE           play a recorded run (replays/*.nfreplay in the data folder);
                                      it names its own scene, level and bike

        Window:
              --fps N                 frame rate cap, 0 for uncapped (default 60)
              --width W, --height H   window size in pixels (default 1280 x 720)
              --fullscreen            start in fullscreen
              --frames N              close the window after N frames
              --screenshot FILE       save a PNG of the last frame before closing
              --quality Q             picture quality low, high or auto, saved for later starts
                                      (default auto: high detail until frames run long)
              --bench-frames N        time N frames (uncapped with --fps 0), print the figures, close
              --bench-warmup N        frames shown before the timing starts (default 60)
              --bench-ratio           time the game (with the other flags given) against a fixed
                                      reference picture, with llvmpipe's default threads and one,
                                      and print both and their ratio
              --bench-reference       show that reference picture instead of the game

        Headless (no window, no sound, no native libraries):
              --headless              run the scene without a window and write a report
              --seconds N             seconds of frames to run (default 10)
              --frame-time S          seconds per frame, from 0.0001 to 0.1 (default 1/60)
              --input FILE            scripted input, one event per line
              --report FILE           write the JSON report here (default: standard output)
              --profile               the report also gives the milliseconds spent in each
                                      frame phase and engine system

        Services:
              --ads always|never|P    whether ad requests fill, or their chance P from 0 to 1
              --remote-config PATH    file or http(s) address of the remote values
              --offline               act as if there were no network: the consent screen shows
                                      its own text at once (headless runs always do)

        Exit codes: 0 done, 1 the game could not run, 2 bad command line, input script or
        replay, 3 a headless replay did not ride as recorded.
        """;
}
