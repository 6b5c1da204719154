using Raylib_cs;

namespace SoapWorkshop.Desktop;

/// <summary>
/// A game started from a desktop menu has no console anyone reads, so a start that is refused also says why in
/// a small window of its own, until the player closes it or presses a key or a button.
/// </summary>
public static class RefusalWindow
{
    public const string Title = "Soap Workshop: not started";
    private const int Width = 640;
    private const int Height = 200;
    private const int Margin = 24;
    private const int TextSize = 20;

    /// <summary>Shows <paramref name="line"/>; a run's limits (<paramref name="frames"/>, <paramref name="seconds"/>), when given, close it too.</summary>
    public static void Show(string line, int? frames, double? seconds)
    {
        // The refusal stays one line on the console.
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        if (OperatingSystem.IsLinux()) X11Display.SkipComposeTable();
        Raylib.SetConfigFlags(ConfigFlags.VSyncHint);
        Raylib.InitWindow(Width, Height, Title);
        if (!Raylib.IsWindowReady()) return;
        try
        {
            var lines = Wrapped($"{char.ToUpperInvariant(line[0])}{line[1..]}. Press any key to close.", Width - 2 * Margin);
            var shown = 0;
            while (!Raylib.WindowShouldClose() && Raylib.GetKeyPressed() == 0 && !Raylib.IsMouseButtonPressed(MouseButton.Left)
                   && (frames is not { } f || shown < f) && (seconds is not { } s || Raylib.GetTime() < s))
            {
                Raylib.BeginDrawing();
                Raylib.ClearBackground(new Color(250, 244, 236, 255));
                for (var i = 0; i < lines.Count; i++)
                    Raylib.DrawText(lines[i], Margin, Margin + i * (TextSize + 6), TextSize, new Color(60, 44, 36, 255));
                Raylib.EndDrawing();
                shown++;
            }
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    // Broken at spaces, and inside a word (a long path) when the word alone is wider than the window.
    private static List<string> Wrapped(string text, int width)
    {
        var lines = new List<string>();
        var current = "";
        foreach (var word in text.Split(' '))
        {
            var next = current.Length == 0 ? word : current + " " + word;
            if (Raylib.MeasureText(next, TextSize) <= width)
            {
                current = next;
                continue;
            }
            if (current.Length > 0) lines.Add(current);
            current = word;
            while (current.Length > 1 && Raylib.MeasureText(current, TextSize) > width)
            {
                var fits = current.Length - 1;
                while (fits > 1 && Raylib.MeasureText(current[..fits], TextSize) > width) fits--;
                lines.Add(current[..fits]);
                current = current[fits..];
            }
        }
        if (current.Length > 0) lines.Add(current);
        return lines;
    }
}
