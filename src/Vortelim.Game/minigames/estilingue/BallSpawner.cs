using System.Collections;

namespace Vortelim.Game;

/// <summary>
/// CAÇA ROBÔ: robots glide across the screen and the character shoots balls at them with a slingshot. While the
/// player holds the pointer down the avatar's shooting animation loops, and each cycle's animation event fires one
/// ball, but never more than one every <see cref="delay"/> milliseconds. This component sits on the launcher's
/// spawner object, so balls leave along the launcher's aim (the object's right direction).
/// </summary>
public class BallSpawner : AbstractMinigameBase, IPointerDownHandler, IPointerUpHandler
{
    public const float TEMPO_RODADA = 60f;

    /// <summary>The robot factory's object; every robot on screen is one of its children.</summary>
    public GameObject factory;
    public GameObject bolaModelo;
    public GameObject spawnPoint;
    public float forcaBola = 1000f;
    public float delay = 500f;

    float start;
    bool isAnimando;
    ObjectReserve bolas;
    // Balls in the air at once: one every half second, gone from view within a few seconds.
    const int RESERVA_BOLAS = 8;
    MonsterFactory monsterFactory;
    Coroutine fechamento;

    /// <summary>The shooting animation is running (the player holds the pointer down during a turn).</summary>
    public bool IsAnimando => isAnimando;

    static float Agora => Time.time * 1000f;

    MonsterFactory Fabrica => monsterFactory ??= factory.GetComponent<MonsterFactory>();

    public void OnPointerDown(PointerEventData e)
    {
        if (isAnimando || !Instancias.MiniGameManager.IsLiberado) return;
        isAnimando = true;
        Instancias.PersonagemAnimado.IniciaAnimacaoEstilingue();
    }

    public void OnPointerUp(PointerEventData e)
    {
        if (!isAnimando) return;
        isAnimando = false;
        Instancias.PersonagemAnimado.ParaAnimacaoEstilingue();
    }

    /// <summary>One cycle of the avatar's shooting animation.</summary>
    public override void EventoAnimacao()
    {
        if (Instancias.MiniGameManager.IsLiberado)
        {
            Fire();
            return;
        }
        isAnimando = false;
        Instancias.PersonagemAnimado.ParaAnimacaoEstilingue();
    }

    void Fire()
    {
        float now = Agora;
        if (now <= start + delay) return;
        Instancias.MiniGameManager.NovaJogada();
        var bola = bolas.Take(spawnPoint.transform.position, spawnPoint.transform.rotation, null);
        bola.GetComponent<BolaLancada>().reserva = bolas;
        // A force for one physics step, not an impulse: the ball leaves at forcaBola × step ÷ mass.
        var direcao = transform.right;
        bola.GetComponent<Rigidbody2D>().AddForce(new Vector2(direcao.X, direcao.Y) * forcaBola, ForceMode2D.Force);
        start = now;
        Util.PlayAudioSource(GetComponent<AudioSource>());
    }

    public override void ConfigInitMinigame()
    {
        Instancias.TimeRound.SetListener(this, TEMPO_RODADA);
        Instancias.CenarioManager?.CenariosMiniGames(false, false);
        isAnimando = false;
        start = Agora;
        if (bolas == null)
        {
            bolas = new ObjectReserve(bolaModelo);
            bolas.Fill(RESERVA_BOLAS);
        }
    }

    // Robots already glide past during the start overlay; shooting waits for the tap.
    public override void StartGame() => Fabrica.SetStatusFabrica(true);

    public override void LateStartGame() { }

    public override void EventPause() => Fabrica.SetStatusFabrica(false);

    public override void EventContinue() => Fabrica.SetStatusFabrica(true);

    /// <summary>Time is up: no new robots; the player may still shoot those on screen, and the turn ends when the
    /// last one is gone.</summary>
    public override void TimeFinish()
    {
        if (fechamento != null) StopCoroutine(fechamento);
        fechamento = StartCoroutine(EsperaUltimoRobo());
    }

    IEnumerator EsperaUltimoRobo()
    {
        Fabrica.SetStatusFabrica(false);
        while (factory.transform.childCount > 0) yield return null;
        fechamento = null;
        Instancias.MiniGameManager.MiniGameFinish();
    }
}
