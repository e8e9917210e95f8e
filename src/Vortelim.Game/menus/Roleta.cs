using System.Collections;

namespace Vortelim.Game;

/// <summary>
/// The roulette wheel that draws the next minigame. A sideways flick spins it as a physics body (a weak flick gets a
/// random strong spin instead); when it has almost stopped, the minigame under the pointer is chosen, the wheel turns
/// smoothly to that minigame's exact angle and the minigame screen starts, keeping the angles for the next wheel.
/// On team selection the spin also creates the tournament and completes the teams.
/// </summary>
public partial class Roleta : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>Below this force a flick counts as a tap and gets a random spin (35 pixels at the default factor).</summary>
    const float ForcaMinima = 3500f;
    const float EsperaTorneio = 0.2f;
    /// <summary>Turn rate (radians per second) under which the spin counts as over.</summary>
    const float VelocidadeParada = 0.17f;
    const float VelocidadeAjuste = 1.5f;
    const float ToleranciaAjuste = 0.5f;

    public float potencia = 100f;
    public ForceMode forceMode = ForceMode.Impulse;
    public SeletorRoleta seletor;
    public bool activeLoop;
    public bool roletaLiberada;
    public float forca;
    public float maxTorque = 1f;
    public float torque;
    public float posXInicio;
    public float posXFim;
    public bool ajustaRoleta;
    public Vector3 moveTo;

    Rigidbody corpo;

    public bool RoletaLiberada => roletaLiberada;

    public override void Awake()
    {
        Instancias.Roleta = this;
        corpo = GetComponent<Rigidbody>();
    }

    public void ConfigRoleta()
    {
        transform.localEulerAngles = Instancias.GameManager != null ? Instancias.GameManager.AnglesRoulette : new Vector3(0, 0, 300);
        seletor?.ConfigSeletor();
        roletaLiberada = true;
    }

    // ---- Flick ----

    public void OnPointerDown(PointerEventData e)
    {
        if (!roletaLiberada) return;
        posXInicio = e.position.X;
        posXFim = 0f;
        activeLoop = false;
    }

    public void OnPointerUp(PointerEventData e)
    {
        if (!roletaLiberada) return;
        posXFim = e.position.X;
        forca = (posXFim - posXInicio) * potencia;
        if (Math.Abs(forca) < ForcaMinima) forca = Random.Range(10f, 15f) * 1000f;
        Roda();
    }

    public void Roda()
    {
        if (!roletaLiberada) return;
        roletaLiberada = false;
        torque = maxTorque * forca;
        corpo.AddRelativeTorque(new Vector3(0, 0, -maxTorque * forca), forceMode);
        StartCoroutine(IniciaGiro());
    }

    IEnumerator IniciaGiro()
    {
        yield return new WaitForSeconds(EsperaTorneio);
        if (TelaAtual.telaAtual == Enuns.Tela.MENU_SELECAO)
        {
            var menu = Instancias.MenuSelecao;
            menu.SetRodadasSelecao();
            menu.CarregaTimes();
        }
        activeLoop = true;
    }

    // ---- Watching the spin, then the final turn ----

    public override void Update()
    {
        if (activeLoop) VigiaGiro();
        if (ajustaRoleta) Ajusta();
    }

    // The brake below works because the wheel's own z axis points against the world's z (the scene flips it): a
    // positive spin then turns the wheel about world +z and the world torque about -z slows it.
    void VigiaGiro()
    {
        var w = corpo.angularVelocity;
        float m = w.Length();
        if (m <= VelocidadeParada)
        {
            activeLoop = false;
            seletor.CheckColisorAtual();
            return;
        }
        var proprio = Vector3.Transform(w, Quaternion.Inverse(transform.rotation));
        float d = m - proprio.Z;
        torque = Math.Min(Math.Abs(d), corpo.maxAngularVelocity) * (d >= 0f ? 1f : -1f);
        corpo.AddTorque(new Vector3(0, 0, -torque));
    }

    public void MoveRoletaTo(Transform move)
    {
        activeLoop = false;
        moveTo = move.localEulerAngles;
        corpo.angularVelocity = Vector3.Zero;
        StartCoroutine(GiroFinal());
    }

    IEnumerator GiroFinal()
    {
        ajustaRoleta = true;
        yield return new WaitUntil(() => !ajustaRoleta);
        Instancias.GameManager.IniciaMinigame(transform.localEulerAngles);
    }

    // Plain numbers, no wrap at 360: from 350 to 10 the wheel turns back the long way, which players read as the
    // wheel "settling" on its prize.
    void Ajusta()
    {
        var atual = transform.localEulerAngles;
        if (Vector3.Distance(atual, moveTo) > ToleranciaAjuste)
        {
            transform.localEulerAngles = Vector3.Lerp(atual, moveTo, Time.deltaTime * VelocidadeAjuste);
        }
        else
        {
            transform.localEulerAngles = moveTo;
            ajustaRoleta = false;
        }
    }
}
