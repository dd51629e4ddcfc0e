using Stackslide.Engine.Core;
using Stackslide.Engine.Rendering;

public class BoardCameraTests
{
    // The human starts on the given cell, a rival on the opposite one; once the level is open the window
    // takes the given size (a resize for every shape but the default) and the human is given a tall stack.
    [Theory]
    [InlineData(5, 5, 0, 0, 1280, 720)]
    [InlineData(5, 5, 4, 4, 1280, 720)]
    [InlineData(12, 12, 11, 11, 1280, 720)]
    [InlineData(12, 12, 0, 11, 720, 1280)]
    [InlineData(8, 3, 7, 2, 800, 800)]
    public void A_stack_of_sixty_stays_in_view_after_the_camera_glides_to_it(int width, int depth, int x, int z, int screenWidth, int screenHeight)
    {
        var cells = Enumerable.Range(0, depth).Select(_ => new string('.', width).ToCharArray()).ToArray();
        cells[depth - 1 - z][x] = 'H';
        cells[z][width - 1 - x] = '2';
        using var level = new LevelFixture(string.Join("\n", cells.Select(row => new string(row))));
        (Screen.width, Screen.height) = (screenWidth, screenHeight);
        var camera = Camera.main!;
        var start = camera.transform.position;

        level.human.stack.AddPieces(60);
        var largestStep = 0f;
        void Glide(int frames)
        {
            for (var frame = 0; frame < frames; frame++)
            {
                var before = camera.transform.position;
                level.host.Step();
                largestStep = MathF.Max(largestStep, Vector3.Distance(before, camera.transform.position));
            }
        }
        // The new pieces settle into the scene in the first frames; the glide after them allocates nothing.
        Glide(10);
        long allocated = Allocations.OfSteady(() => Glide(30));
        Glide(110);

        var head = level.human.visual.position + new Vector3(0, 1.1f, 0);
        // The head and the outer corners of the wall ring.
        foreach (var point in new[] { head, new(-1.5f, 0, -1.5f), new(width + 0.5f, 0, -1.5f), new(-1.5f, 0, depth + 0.5f), new(width + 0.5f, 0, depth + 0.5f) })
        {
            var screen = camera.WorldToScreenPoint(point);
            Assert.True(screen.Z > 0 && screen.X >= 0 && screen.X <= screenWidth && screen.Y >= 0 && screen.Y <= screenHeight,
                $"{point} is drawn at {screen}");
        }
        var travel = Vector3.Distance(start, camera.transform.position);
        Assert.True(travel > 1, "the camera made room for the stack");
        Assert.Equal((width - 1) / 2f, camera.transform.position.X, 3);
        Assert.True(largestStep < travel * 0.15f, $"glides rather than jumps: {largestStep} of {travel} in one frame");
        Assert.Equal(0, allocated);
    }

    // A rival four tiles behind the human's column: how far back on the floor the column's top seems to stand.
    [Theory]
    [InlineData(0, 1.6f)]
    [InlineData(30, 2)]
    [InlineData(45, 2)]
    [InlineData(80, 2.5f)]
    public void A_tall_column_seems_to_stand_on_its_own_tile_not_beside_a_rival_four_tiles_away(int pieces, float seemsBack)
    {
        using var level = new LevelFixture("..2..\n.....\n.....\n.....\n..H..", "rivals.AIController.decisionDelayRange = 100, 100");
        level.CollectAllTiles();
        level.human.stack.AddPieces(pieces);
        level.host.Run(3);

        var camera = Camera.main!;
        var foot = level.human.transform.position;
        var head = level.human.visual.position + new Vector3(0, 1.1f, 0);
        float headY = camera.WorldToScreenPoint(head).Y;
        // The floor point behind the foot that is drawn at the head's height, found along the column's own line.
        float back = 0;
        while (back < 10 && camera.WorldToScreenPoint(foot + new Vector3(0, 0, back)).Y < headY) back += 0.05f;
        Assert.True(back <= seemsBack, $"the top of a column of {pieces} is drawn over the floor {back:0.00} tiles behind it");
        var rival = camera.WorldToScreenPoint(level.Rival(2).transform.position);
        Assert.True(rival.Y - headY > 0, "the rival four tiles away is drawn beyond the column's top");
        var top = camera.WorldToScreenPoint(head);
        Assert.True(top.Z > 0 && top.Y <= Screen.height, $"the column's top is in view: {top}");
    }
}
