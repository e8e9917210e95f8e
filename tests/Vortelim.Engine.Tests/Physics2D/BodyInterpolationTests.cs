using Vortelim.Engine;

namespace Vortelim.Engine.Tests.Physics2D;

/// <summary>
/// Bodies moving on 50 Hz physics steps, drawn at 30 to 240 Hz, read from the draw list as the window draws it: a
/// 1280×720 screen and a camera showing 10 units of height at the origin (72 pixels a unit).
/// </summary>
public class BodyInterpolationTests
{
    const float PorUnidade = 72f;
    static readonly Sprite Dot = Sprite.FromSvg("interpolation-dot",
        "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 100 100'><circle cx='50' cy='50' r='50'/></svg>");

    /// <summary>Puts itself where the frame's clock says, as the game's flying things do: from FixedUpdate.</summary>
    sealed class PlacedFromTheClock : Behaviour
    {
        public float speed = 3f;
        float start;
        public override void Start() => start = Time.time;
        public override void FixedUpdate() => transform.position = new Vector3(speed * (Time.time - start), 0f, 0f);
    }

    /// <summary>Once asked, in its next step: stops, becomes kinematic and is put somewhere else, as a ball put back
    /// in the hand is.</summary>
    sealed class PutBackInAStep : Behaviour
    {
        public bool asked;
        public Vector3 to;
        public override void FixedUpdate()
        {
            if (!asked) return;
            asked = false;
            var rb = GetComponent<Rigidbody2D>();
            rb.velocity = Vector2.Zero;
            rb.bodyType = RigidbodyType2D.Kinematic;
            transform.position = to;
        }
    }

    static TestWorld World(int hz)
    {
        var w = new TestWorld();
        var cam = new GameObject("Cam") { tag = "MainCamera" };
        cam.AddComponent<Camera>().orthographicSize = 5;
        cam.transform.position = new Vector3(0, 0, -10);
        w.Host.FrameStep = 1f / hz;
        return w;
    }

    static SpriteRenderer Picture(GameObject on)
    {
        var sr = on.AddComponent<SpriteRenderer>();
        sr.sprite = Dot;
        return sr;
    }

    static SpriteRenderer Picture(string name, Transform parent, Vector3 local)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = local;
        return Picture(go);
    }

    /// <summary>Where the frame draws a picture's own point, in world units; null when it is not drawn.</summary>
    static Vector2? Drawn(TestWorld w, SpriteRenderer sr)
    {
        var list = DrawList.For(w.Runtime);
        int i = list.IndexOf(sr);
        if (i < 0) return null;
        var m = list[i].toWindow;
        return new Vector2((m.M31 - 640f) / PorUnidade, (360f - m.M32) / PorUnidade);
    }

    static Vector2 At(TestWorld w, SpriteRenderer sr) => Drawn(w, sr) ?? throw new InvalidOperationException($"{sr.name} is not drawn");

    static Rigidbody2D Body(string name, Vector3 at, RigidbodyType2D type = RigidbodyType2D.Kinematic)
    {
        var go = new GameObject(name);
        go.transform.position = at;
        var rb = go.AddComponent<Rigidbody2D>();
        rb.bodyType = type;
        rb.gravityScale = 0f;
        go.AddComponent<CircleCollider2D>().radius = 0.25f;
        return rb;
    }

    [Theory]
    [InlineData("velocity", 30)]
    [InlineData("velocity", 60)]
    [InlineData("velocity", 144)]
    [InlineData("velocity", 240)]
    [InlineData("placed from the clock", 30)]
    [InlineData("placed from the clock", 60)]
    [InlineData("placed from the clock", 144)]
    [InlineData("placed from the clock", 240)]
    public void A_body_at_constant_speed_glides_evenly_on_every_drawn_frame_while_its_pose_keeps_the_steps(string mover, int hz)
    {
        using var w = World(hz);
        var rb = Body("body", Vector3.Zero);
        if (mover == "velocity") rb.velocity = new Vector2(3f, 0f);
        else rb.gameObject.AddComponent<PlacedFromTheClock>();
        var sr = Picture(rb.gameObject);
        var col = rb.GetComponent<Collider2D>();
        w.Host.RunFrames(hz / 5);

        var drawn = new List<float>();
        var poses = new List<float>();
        for (int i = 0; i < hz; i++)
        {
            w.Host.RunFrame();
            drawn.Add(At(w, sr).X);
            float pose = rb.transform.position.X;
            poses.Add(pose);
            // Physics and the queries stay where the step put the body, whatever the picture shows.
            Assert.Same(col, Engine.Physics2D.OverlapPoint(new Vector2(pose + 0.24f, 0f)));
            Assert.InRange(drawn[^1] - pose, -3f * 0.02f - 1e-4f, 3f * 0.02f + 1e-4f);
        }
        for (int i = 1; i < drawn.Count; i++) Assert.Equal(3f / hz, drawn[i] - drawn[i - 1], 4);
        // The pose itself only moves on steps: above 50 Hz some frames have none, at 30 Hz every frame has one or two.
        int still = 0;
        for (int i = 1; i < poses.Count; i++) if (poses[i] == poses[i - 1]) still++;
        Assert.Equal(hz > 50, still > 0);
    }

    [Fact]
    public void A_body_set_to_be_drawn_where_its_steps_leave_it_stands_still_between_them()
    {
        using var w = World(144);
        var rb = Body("body", Vector3.Zero);
        rb.velocity = new Vector2(3f, 0f);
        rb.interpolation = RigidbodyInterpolation2D.None;
        var sr = Picture(rb.gameObject);
        w.Host.RunFrames(20);
        for (int i = 0; i < 30; i++)
        {
            w.Host.RunFrame();
            Assert.Equal(rb.transform.position.X, At(w, sr).X, 4);
        }
    }

    [Theory]
    [InlineData("moved between frames")]
    [InlineData("put back in a step as it changes kind")]
    public void A_body_put_somewhere_else_shows_there_at_once_without_gliding_across(string how)
    {
        using var w = World(144);
        var rb = Body("ball", Vector3.Zero, how == "moved between frames" ? RigidbodyType2D.Kinematic : RigidbodyType2D.Dynamic);
        rb.velocity = new Vector2(3f, 0f);
        var back = rb.gameObject.AddComponent<PutBackInAStep>();
        var sr = Picture(rb.gameObject);
        w.Host.RunFrames(30);
        var to = new Vector3(-4f, 2f, 0f);
        if (how == "moved between frames")
        {
            rb.transform.position = to;
            Assert.Equal(new Vector2(-4f, 2f), At(w, sr));
        }
        else
        {
            back.to = to;
            back.asked = true;
            w.Host.RunUntil(() => !back.asked, 1f, "the step that puts it back");
        }
        // Never anywhere between the old place (x about 1) and the new one.
        for (int i = 0; i < 20; i++)
        {
            var p = At(w, sr);
            Assert.Equal(2f, p.Y, 4);
            Assert.InRange(p.X, -4.0001f, -4f + 3f * (i + 1) / 144f + 0.0001f);
            w.Host.RunFrame();
        }
    }

    [Theory]
    [InlineData("2D body")]
    [InlineData("roulette wheel")]
    public void What_hangs_from_a_turning_body_turns_with_it_evenly(string body)
    {
        const int hz = 144;
        using var w = World(hz);
        var go = new GameObject(body);
        if (body == "2D body")
        {
            var rb = go.AddComponent<Rigidbody2D>();
            rb.bodyType = RigidbodyType2D.Kinematic;
            rb.angularVelocity = 90f;
        }
        else
        {
            var wheel = go.AddComponent<Rigidbody>();
            wheel.angularDrag = 0f;
            wheel.angularVelocity = new Vector3(0f, 0f, MathF.PI / 2f);
        }
        var arm = Picture("arm", go.transform, new Vector3(2f, 0f, 0f));
        w.Host.RunFrames(10);
        var angles = new List<float>();
        for (int i = 0; i < 40; i++)
        {
            w.Host.RunFrame();
            var p = At(w, arm);
            Assert.Equal(2f, p.Length(), 3);
            angles.Add(MathF.Atan2(p.Y, p.X) * Mathf.Rad2Deg);
        }
        for (int i = 1; i < angles.Count; i++) Assert.InRange(angles[i] - angles[i - 1], 90f / hz - 0.005f, 90f / hz + 0.005f);
    }

    [Fact]
    public void A_draw_offset_moves_the_picture_of_an_object_its_children_and_a_cameras_view_but_not_their_poses()
    {
        using var w = World(60);
        var parent = new GameObject("parent");
        parent.transform.position = new Vector3(1f, 0f, 0f);
        var child = Picture("child", parent.transform, Vector3.Zero);
        var far = Picture("far", null, new Vector3(10.5f, 0f, 0f));
        w.Host.RunFrame();
        Assert.Null(Drawn(w, far));                      // past the right edge (8.9 units at 16:9)

        parent.transform.drawOffset = new Vector3(0f, 1f, 0f);
        Assert.Equal(new Vector2(1f, 1f), At(w, child));
        Assert.Equal(new Vector3(1f, 0f, 0f), child.transform.position);
        Assert.Equal(1f, child.bounds.center.X, 4);
        Assert.Equal(0f, child.bounds.center.Y, 4);

        var cam = Camera.main.transform;
        cam.drawOffset = new Vector3(2f, 0f, 0f);
        Assert.Equal(new Vector2(-1f, 1f), At(w, child));
        Assert.Equal(8.5f, At(w, far).X, 4);            // the view drawn from the shifted camera sees it
        Assert.Equal(new Vector3(0f, 0f, -10f), cam.position);

        parent.transform.drawOffset = Vector3.Zero;
        cam.drawOffset = Vector3.Zero;
        Assert.Equal(new Vector2(1f, 0f), At(w, child));
        Assert.Null(Drawn(w, far));
    }
}
