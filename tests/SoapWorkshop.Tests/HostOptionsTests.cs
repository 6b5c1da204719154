/*
 * Checks command line parsing and run limits in process, without starting the game.
 * HostOptions.Parse returns either options with a null error, or null with a one-line error.
 * LimitReached is then asked of the parsed options with made-up frame counts and times, so no test
 * has to wait for a limit.
 */
using SoapWorkshop.Desktop;

namespace SoapWorkshop.Tests;

public sealed class HostOptionsTests
{
    /// <summary>
    /// The first string is the expected start of the error and the rest become the arguments. The
    /// numbers sit at the edges of their types: 99999999999 does not fit an int, 1e400 is beyond a
    /// double, and 2147483647 is one above the highest start level. Several cases rely on Unix
    /// paths such as /dev/null and /tmp.
    /// </summary>
    [Theory]
    [InlineData("unknown option --bogus", "--bogus")]
    [InlineData("--frames needs a value", "--frames")]
    [InlineData("--frames takes a positive whole number", "--frames", "0")]
    [InlineData("--seed takes a whole number", "--seed", "abc")]
    [InlineData("--seed takes a whole number", "--seed", "99999999999")]
    [InlineData("--seconds takes a positive, finite number", "--seconds", "1e400")]
    [InlineData("--seconds takes a positive, finite number", "--seconds", "NaN")]
    [InlineData("--data-dir takes a path", "--data-dir", "")]
    [InlineData("--screenshot takes a path", "--screenshot", "")]
    [InlineData("--data-dir:", "--data-dir", "a\0b")]
    [InlineData("--data-dir: /dev/null is a file", "--data-dir", "/dev/null")]
    [InlineData("--size takes WxH", "--size", "1280")]
    [InlineData("--msaa takes auto, off or 4x", "--msaa", "8x")]
    [InlineData("--size takes a width from 320 to 16384 and a height from 180 to 16384", "--size", "100000x100000")]
    [InlineData("--size takes a width from 320 to 16384 and a height from 180 to 16384", "--size", "200x100")]
    [InlineData("--screenshot needs a window", "--headless", "--screenshot", "shot.png")]
    [InlineData("--screenshot: the folder of", "--screenshot", "/no/such/folder/shot.png")]
    [InlineData("--screenshot: /tmp is a folder", "--screenshot", "/tmp")]
    [InlineData("--msaa takes auto, off or 4x", "--msaa", "yes")]
    [InlineData("--record: the folder of", "--record", "/no/such/folder/run.txt")]
    [InlineData("--record and --replay cannot be used together", "--record", "a.txt", "--replay", "b.txt")]
    [InlineData("--replay plays the recorded touches", "--autoplay", "--replay", "b.txt")]
    [InlineData("--replay uses the recorded seed", "--seed", "3", "--replay", "b.txt")]
    [InlineData("--start-level takes a level from 1 to 2147483646", "--start-level", "0")]
    [InlineData("--start-level takes a level from 1 to 2147483646", "--start-level", "-2")]
    [InlineData("--start-level takes a level from 1 to 2147483646", "--start-level", "2147483647")]
    [InlineData("--replay starts from the recorded save", "--start-level", "2", "--replay", "b.txt")]
    public void A_bad_option_is_refused_in_one_line_that_names_it(string message, params string[] args)
    {
        Assert.Null(HostOptions.Parse(args, out var error));

        Assert.NotNull(error);
        // Only the start is compared, so the message may go on with details such as a path or the
        // allowed values.
        Assert.StartsWith(message, error);
        Assert.DoesNotContain('\n', error);
    }

    [Fact]
    public void Good_options_are_read()
    {
        // The -7 checks that a value with a leading dash is read as the seed and not taken for
        // another option.
        var o = HostOptions.Parse(["--frames", "30", "--seconds", "2.5", "--seed", "-7", "--size", "640x360", "--data-dir", "d", "--autoplay"], out var error)!;

        Assert.Null(error);
        Assert.Equal((30, 2.5, -7, 640, 360, true), (o.Frames, o.Seconds, o.Seed, o.Width, o.Height, o.Autoplay));
        // A relative path is expected back as a full one, resolved against the current folder.
        Assert.Equal(Path.GetFullPath("d"), o.DataDir);
        Assert.True(o.SizeSet);

        var window = HostOptions.Parse(["--msaa", "off", "--record", "run.txt"], out _)!;
        Assert.Equal((false, AntiAliasing.Off, Path.GetFullPath("run.txt")), (window.SizeSet, window.Msaa, window.Record));
        // Without --msaa the value stays null, which keeps "not given" apart from an explicit
        // auto.
        Assert.Null(o.Msaa);
        // The word on is accepted as another way to write 4x, although the error for a bad value
        // lists only auto, off and 4x.
        Assert.Equal([AntiAliasing.Off, AntiAliasing.FourX, AntiAliasing.FourX, AntiAliasing.Auto],
            new[] { "off", "4x", "on", "auto" }.Select(v => HostOptions.Parse(["--msaa", v], out _)!.Msaa));
    }

    /// <summary>
    /// Either limit is enough, and reaching it exactly counts: frame 10 ends the run at 0.1
    /// seconds, and 5.0 seconds end it at frame 9. With no limit given, a headless run stops at 600
    /// frames whatever the time, while a window run goes on.
    /// </summary>
    [Theory]
    [InlineData("--frames 10 --seconds 5", 10, 0.1, true)]
    [InlineData("--frames 10 --seconds 5", 9, 5.0, true)]
    [InlineData("--frames 10 --seconds 5", 9, 4.9, false)]
    [InlineData("--headless --frames 10 --seconds 5", 9, 5.0, true)]
    [InlineData("--headless", 599, 100.0, false)]
    [InlineData("--headless", 600, 1.0, true)]
    [InlineData("", 100000, 1e6, false)]
    [InlineData("--headless --replay run.txt", 100000, 1e6, false)] // a replay ends with its recording
    public void The_first_limit_reached_ends_a_run_in_either_host(string args, int frames, double seconds, bool reached)
    {
        // Splitting an empty string would otherwise give one empty argument instead of none.
        var o = HostOptions.Parse(args.Split(' ', StringSplitOptions.RemoveEmptyEntries), out _)!;

        Assert.Equal(reached, o.LimitReached(frames, seconds));
    }
}
