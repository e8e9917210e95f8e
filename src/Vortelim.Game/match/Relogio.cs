namespace Vortelim.Game;

/// <summary>
/// A clock face that sweeps a circular sector once over <see cref="timeTotal"/> seconds of game time, growing or
/// shrinking; by itself, or moved by its owner. The sector is the material parameter "_Angle" (radians, −π shows
/// nothing, π the whole face).
/// </summary>
public class Relogio : Behaviour
{
    public const string Angulo = "_Angle";
    const float MeiaVolta = 3.14f;

    /// <summary>The face whose material draws the sector.</summary>
    public Graphic spriteAnimacao;

    /// <summary>The drawing effect the sector's material is made from.</summary>
    public string shader = "Vortelim/SetorRadial";

    /// <summary>Seconds of a full sweep; 0: the clock does not run.</summary>
    public float timeTotal;

    /// <summary>True: the sector grows from empty to full; false: it shrinks from full to empty.</summary>
    public bool incremetar;

    Material material;
    Material auxMaterial;
    float auxTimeTotal;
    bool autonomo;

    /// <summary>Time swept so far (growing) or left (shrinking).</summary>
    public float AuxTimeTotal => auxTimeTotal;

    public bool Autonomo => autonomo;

    /// <summary>The sector's current parameter.</summary>
    public float Angle => material != null ? material.GetFloat(Angulo) : 0f;

    public override void Awake()
    {
        material = new Material(shader);
        if (spriteAnimacao != null)
        {
            auxMaterial = spriteAnimacao.material;
            spriteAnimacao.material = material;
        }
        UpdateMaterial(1f);
        if (timeTotal != 0f)
        {
            autonomo = true;
            auxTimeTotal = incremetar ? 0f : timeTotal;
        }
    }

    /// <summary>Sweeps by itself over <paramref name="timeTotal"/> seconds from now.</summary>
    public void StartTime(float timeTotal, bool incremetar)
    {
        Configura(timeTotal, incremetar);
        autonomo = true;
    }

    /// <summary>The owner moves the clock with <see cref="Incrementa"/> and <see cref="Decrementa"/>.</summary>
    public void SetTime(float timeTotal, bool incremetar)
    {
        Configura(timeTotal, incremetar);
        autonomo = false;
    }

    public void Incrementa(float time)
    {
        if (auxTimeTotal < timeTotal) auxTimeTotal += time;
    }

    public void Decrementa(float time)
    {
        if (auxTimeTotal > 0f) auxTimeTotal -= time;
    }

    /// <summary>Shows the part <paramref name="value"/> (clamped to 0..1) of the face.</summary>
    public void UpdateMaterial(float value)
    {
        material ??= new Material(shader);
        material.SetFloat(Angulo, -MeiaVolta + 2f * MeiaVolta * Mathf.Clamp01(value));
    }

    public override void Update()
    {
        if (timeTotal != 0f) UpdateMaterial(auxTimeTotal / timeTotal);
        if (!autonomo) return;
        // A finished sweep stops there; the one-frame overshoot is hidden by the clamp.
        if (incremetar) Incrementa(Time.deltaTime);
        else Decrementa(Time.deltaTime);
    }

    public override void OnDestroy()
    {
        if (spriteAnimacao != null) spriteAnimacao.material = auxMaterial;
    }

    void Configura(float timeTotal, bool incremetar)
    {
        this.timeTotal = timeTotal;
        this.incremetar = incremetar;
        auxTimeTotal = incremetar ? 0f : timeTotal;
    }
}
