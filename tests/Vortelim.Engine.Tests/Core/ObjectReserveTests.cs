using System.Numerics;
using Vortelim.Engine;

namespace Vortelim.Engine.Tests.Core;

/// <summary>A reserve hands out copies of a template and takes them back; a copy taken again must look, wake and
/// start as a fresh copy would.</summary>
public class ObjectReserveTests
{
    sealed class Probe : Behaviour
    {
        public static readonly List<string> Log = new();
        public int vida;
        public override void Awake() { vida++; Log.Add($"Awake{vida}"); }
        public override void OnEnable() => Log.Add("OnEnable");
        public override void Start() => Log.Add("Start");
        public override void Update() => Log.Add("Update");
        public override void OnDisable() => Log.Add("OnDisable");
        public override void OnDestroy() => Log.Add("OnDestroy");
        public override void OnTriggerEnter2D(Collider2D other) => Log.Add("Enter " + other.name);
    }

    /// <summary>A switched-off holder with the template under it: a sprite child, a probe and a trigger circle.</summary>
    static GameObject Modelo()
    {
        var modelos = new GameObject("modelos");
        modelos.SetActive(false);
        var m = new GameObject("bola");
        m.transform.SetParent(modelos.transform, false);
        m.transform.localScale = new Vector3(2f, 2f, 1f);
        var figura = new GameObject("figura");
        figura.transform.SetParent(m.transform, false);
        var sr = figura.AddComponent<SpriteRenderer>();
        sr.color = new Color(1f, 0f, 0f, 1f);
        var col = m.AddComponent<CircleCollider2D>();
        col.radius = 0.5f;
        col.isTrigger = true;
        m.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
        m.AddComponent<Probe>();
        return m;
    }

    [Fact]
    public void ACopyTakenAgainWakesAndStartsAsAFreshOneAndGoesBackAtTheEndOfTheFrame()
    {
        Probe.Log.Clear();
        using var w = new TestWorld();
        var reserva = new ObjectReserve(Modelo());
        reserva.Fill(1);
        Assert.Equal(1, reserva.FreeCount);
        Assert.Empty(Probe.Log);   // copies made ahead sleep

        var copia = reserva.Take(Vector3.Zero, Quaternion.Identity, null);
        Assert.Equal(0, reserva.FreeCount);
        w.Host.RunFrame();
        reserva.Return(copia);
        reserva.Return(copia);     // given back twice in a frame: back once
        Assert.True(copia.activeInHierarchy);   // until the end of the frame, like a destroy
        w.Host.RunFrame();
        Assert.False(copia.activeInHierarchy);
        Assert.Equal(1, reserva.FreeCount);

        var outra = reserva.Take(Vector3.Zero, Quaternion.Identity, null);
        Assert.Same(copia, outra);
        w.Host.RunFrame();
        Assert.Equal(new[]
        {
            "Awake1", "OnEnable", "Start", "Update",
            "Update", "OnDisable",
            "Awake2", "OnEnable", "Start", "Update",
        }, Probe.Log);
    }

    [Fact]
    public void ACopyTakenAgainHasTheTemplatesPoseColoursAndFlagsAndStandsStill()
    {
        using var w = new TestWorld();
        var modelo = Modelo();
        var reserva = new ObjectReserve(modelo);
        var copia = reserva.Take(new Vector3(1f, 2f, 0f), Quaternion.Identity, null);
        w.Host.RunFrame();

        var figura = copia.transform.GetChild(0);
        figura.localPosition = new Vector3(5f, 5f, 0f);
        figura.GetComponent<SpriteRenderer>().color = new Color(0f, 0f, 1f, 0.2f);
        figura.GetComponent<SpriteRenderer>().flipX = true;
        copia.transform.localScale = new Vector3(-2f, 2f, 1f);
        copia.GetComponent<Probe>().enabled = false;
        copia.GetComponent<Rigidbody2D>().velocity = new Vector2(3f, 0f);
        reserva.Return(copia);
        w.Host.RunFrame();

        var outra = reserva.Take(new Vector3(-4f, 0f, 0f), Quaternion.Identity, null);
        Assert.Same(copia, outra);
        Assert.Equal(new Vector3(-4f, 0f, 0f), outra.transform.position);
        Assert.Equal(new Vector3(2f, 2f, 1f), outra.transform.localScale);
        var sr = outra.transform.GetChild(0).GetComponent<SpriteRenderer>();
        Assert.Equal(Vector3.Zero, sr.transform.localPosition);
        Assert.Equal(new Color(1f, 0f, 0f, 1f), sr.color);
        Assert.False(sr.flipX);
        Assert.True(outra.GetComponent<Probe>().enabled);
        w.Host.RunFrames(3);
        Assert.Equal(Vector2.Zero, outra.GetComponent<Rigidbody2D>().velocity);
        Assert.Equal(new Vector3(-4f, 0f, 0f), outra.transform.position);
    }

    [Fact]
    public void ACopyTakenAgainMeetsWhatItTouchesAsANewOne()
    {
        Probe.Log.Clear();
        using var w = new TestWorld();
        var alvo = new GameObject("alvo");
        alvo.AddComponent<BoxCollider2D>().size = new Vector2(1f, 1f);
        var reserva = new ObjectReserve(Modelo());
        var copia = reserva.Take(Vector3.Zero, Quaternion.Identity, null);
        w.Host.RunSeconds(0.1f);
        reserva.Return(copia);
        w.Host.RunSeconds(0.1f);
        reserva.Take(Vector3.Zero, Quaternion.Identity, null);
        w.Host.RunSeconds(0.1f);
        Assert.Equal(2, Probe.Log.Count(l => l == "Enter alvo"));
    }

    [Fact]
    public void ACopyMadeAheadMeetsWhatItTouchesAtItsSizeWhereItFliesNotWhereItWaited()
    {
        Probe.Log.Clear();
        using var w = new TestWorld();
        // The ball is 1 unit across its radius (0.5 at scale 2). It waits under a holder three times as big, where
        // its solver shapes are made ahead: there it would reach 3 units.
        var perto = new GameObject("perto");
        perto.transform.position = new Vector3(0.9f, 0f, 0f);
        perto.AddComponent<BoxCollider2D>().size = new Vector2(0.2f, 0.2f);
        var longe = new GameObject("longe");
        longe.transform.position = new Vector3(2.5f, 0f, 0f);
        longe.AddComponent<BoxCollider2D>().size = new Vector2(0.2f, 0.2f);
        var espera = new GameObject("espera");
        espera.transform.localScale = new Vector3(3f, 3f, 1f);
        var reserva = new ObjectReserve(Modelo(), espera.transform);
        reserva.Fill(1);

        reserva.Take(Vector3.Zero, Quaternion.Identity, null);
        w.Host.RunSeconds(0.1f);
        Assert.Contains("Enter perto", Probe.Log);
        Assert.DoesNotContain("Enter longe", Probe.Log);
    }

    [Fact]
    public void FreeCopiesWaitInTheTemplatesSceneAndGoWithIt()
    {
        using var w = new TestWorld(c => c.Register("A.scene", _ => Modelo()));
        w.Load("A.scene");
        w.Host.RunFrame();
        var modelo = w.Host.Get("modelos/bola", includeInactive: true);
        var reserva = new ObjectReserve(modelo);
        reserva.Fill(2);
        var guardada = reserva.Take(null);
        reserva.Return(guardada);
        w.Host.RunFrame();
        Assert.Same(modelo.scene, guardada.scene);

        w.Load("A.scene");   // the scene again: its objects, the free copies among them, are gone
        w.Host.RunFrames(2);
        Assert.True(guardada == null);
    }
}
