using System.Numerics;

namespace Vortelim.Engine.Tests.Rendering;

public class CameraTests
{
    static TestWorld WithCamera(Action<Camera> setup)
    {
        var w = new TestWorld(c => c.Register("s", s =>
        {
            var go = new GameObject("Main Camera") { tag = "MainCamera" };
            setup(go.AddComponent<Camera>());
            var other = new GameObject("Other");
            other.AddComponent<Camera>().depth = -1;
        }));
        w.Load("s");
        w.Host.RunFrame();
        return w;
    }

    [Fact]
    public void Screen_and_world_round_trip_with_bottom_left_origin()
    {
        using var w = WithCamera(c => { c.orthographicSize = 5; c.transform.position = new Vector3(2, 1, -10); });
        var cam = Camera.main;
        Assert.Equal("Main Camera", cam.name);
        // 720 px show 10 units: the bottom-left pixel is 5 units below and 5·16/9 units left of the camera.
        var bl = cam.ScreenToWorldPoint(new Vector3(0, 0, 10));
        Assert.Equal(2 - 5 * 1280f / 720f, bl.X, 4);
        Assert.Equal(1 - 5, bl.Y, 4);
        Assert.Equal(0, bl.Z, 4);
        foreach (var p in new[] { new Vector3(0, 0, 0), new Vector3(3.3f, -2.5f, 0), new Vector3(-7, 4.9f, 5) })
        {
            var back = cam.ScreenToWorldPoint(cam.WorldToScreenPoint(p));
            Assert.True(Vector3.Distance(p, back) < 1e-4f, $"{p} came back as {back}");
        }
        Assert.Equal(new Vector3(640, 360, 10), cam.WorldToScreenPoint(new Vector3(2, 1, 0)));
    }

    [Fact]
    public void Rotated_camera_round_trips()
    {
        using var w = WithCamera(c => { c.transform.localEulerAngles = new Vector3(0, 0, 30); });
        var cam = Camera.main;
        var p = new Vector3(1, 2, 0);
        Assert.True(Vector3.Distance(p, cam.ScreenToWorldPoint(cam.WorldToScreenPoint(p))) < 1e-4f);
    }

    [Theory]
    [InlineData(0, 0, 1, true)]
    [InlineData(9.3f, 0, 1, true)]     // partly outside the right edge (8.89)
    [InlineData(10, 0, 1, false)]
    [InlineData(0, -5.4f, 1, true)]
    [InlineData(0, -5.6f, 1, false)]
    public void View_volume_test_of_world_bounds(float x, float y, float size, bool visible)
    {
        using var w = WithCamera(c => c.orthographicSize = 5);
        Assert.Equal(visible, Camera.main.IsVisible(new Bounds(new Vector3(x, y, 0), new Vector3(size, size, 0))));
    }

    [Fact]
    public void Main_camera_falls_back_to_the_first_enabled_camera()
    {
        using var w = WithCamera(c => { });
        Camera.main.enabled = false;
        Assert.Equal("Other", Camera.main.name);
    }

    [Fact]
    public void Sprite_renderer_bounds_follow_the_svg_viewbox_pivot_and_transform()
    {
        using var w = WithCamera(c => { });
        var go = new GameObject("P");
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = Sprite.FromSvg("p", "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 200 100'/>", 100, new Vector2(0, 0));
        go.transform.position = new Vector3(1, 1, 0);
        go.transform.localScale = new Vector3(2, 2, 1);
        var b = sr.bounds;
        Assert.Equal(new Vector3(1, 1, 0), b.min);
        Assert.Equal(new Vector3(5, 3, 0), b.max);
        sr.flipX = true; // mirrored around the pivot
        Assert.Equal(-3, sr.bounds.min.X, 4);
        Assert.True(sr.isVisible);
        go.transform.position = new Vector3(100, 0, 0);
        Assert.False(sr.isVisible);
    }
}

/// <summary>Reads the shared log, so it runs alone.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class LogReadingCollection { public const string Name = "log-reading rendering tests"; }

[Collection(LogReadingCollection.Name)]
public class SpriteLoadTests
{
    [Fact]
    public void Missing_picture_is_an_empty_sprite_and_one_warning()
    {
        using var w = new TestWorld();
        var a = Sprite.Load("no_such_picture_here");
        var b = Sprite.Load("no_such_picture_here");
        Assert.True(a.isEmpty);
        Assert.Same(a, b);
        Assert.Equal(Vector2.Zero, a.pixelSize);
        Assert.Single(Log.History, l => l.Contains("no_such_picture_here"));
    }
}
