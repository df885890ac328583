/*
 * Checks how a FrameExchange passes pictures from the game, which draws them, to the window, which
 * shows them. The game's side calls Begin and Submit, the window's side Take and Shown, and Begin
 * gives no frame until Open has been called. Each test plays both sides on one thread, so the
 * order of the steps is exact and a failure can be repeated.
 */
namespace Ostravine.Desktop.Tests;

public sealed class FrameExchangeTests
{
    [Fact]
    public void Nothing_is_drawn_before_the_window_can_show_it()
    {
        using var frames = new FrameExchange();

        Assert.Null(frames.Begin(720, 1280));
        frames.Open();
        Assert.NotNull(frames.Begin(720, 1280));
    }

    [Fact]
    public void The_window_shows_the_latest_picture_and_at_most_three_exist()
    {
        using var frames = new FrameExchange();
        frames.Open();
        var made = new HashSet<Frame>();
        Frame Draw()
        {
            var frame = frames.Begin(720, 1280)!;
            made.Add(frame);
            frames.Submit(frame);
            return frame;
        }

        // The window shows one picture while the game draws two more: the older of those gives way to the newer.
        Draw();
        var shown = frames.Take()!;
        Draw();
        var latest = Draw();
        frames.Shown(shown);
        Assert.Same(latest, frames.Take());
        // The older of the two pictures was dropped, not queued: once the newest is taken, nothing
        // is left.
        Assert.Null(frames.Take());

        frames.Shown(latest);
        for (int frame = 0; frame < 10; frame++)
        {
            Draw();
            frames.Shown(frames.Take()!);
        }
        // The set holds one entry for each distinct frame, so 13 draws that reuse their frames
        // leave at most three.
        Assert.InRange(made.Count, 1, 3);
    }

    [Fact]
    public void The_game_never_draws_into_the_picture_that_the_window_shows_or_is_about_to_show()
    {
        using var frames = new FrameExchange();
        frames.Open();
        var random = new Random(7);
        // What the exchange should hold after each step; submitting replaces a picture that still
        // waits, as the window may skip one.
        Frame? drawing = null, waiting = null, shown = null;

        // The two threads take their steps in every order; each holds at most one picture at a time.
        for (int step = 0; step < 10_000; step++)
        {
            if (random.Next(2) == 0 && drawing is null)
            {
                drawing = frames.Begin(720, 1280)!;
                Assert.False(drawing == waiting || drawing == shown, $"Step {step} drew into a picture of the window's.");
            }
            else if (drawing is not null && random.Next(2) == 0)
            {
                frames.Submit(drawing);
                (waiting, drawing) = (drawing, null);
            }
            else if (shown is null)
            {
                shown = frames.Take();
                // With nothing waiting both are null, so this also checks that no picture is
                // handed over twice.
                Assert.Same(waiting, shown);
                waiting = null;
            }
            else
            {
                frames.Shown(shown);
                shown = null;
            }
        }
    }

    [Fact]
    public void A_picture_takes_the_size_it_is_drawn_at()
    {
        using var frames = new FrameExchange();
        frames.Open();
        // One small picture goes all the way round first, so that the larger size is asked for
        // when a used frame is free.
        var frame = frames.Begin(405, 720)!;
        frames.Submit(frame);
        frames.Shown(frames.Take()!);

        var again = frames.Begin(721, 1283)!;
        // Four bytes a pixel and no padding: a row of 721 pixels takes 2884 bytes.
        Assert.Equal((721, 1283, 721 * 4), (again.Width, again.Height, again.BytesPerRow));
        Assert.NotEqual(0, again.Pixels);
    }
}
