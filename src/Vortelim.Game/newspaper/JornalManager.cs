using System.Collections;
using System.Globalization;

namespace Vortelim.Game;

/// <summary>
/// The newspaper screen and the gallery, one screen for both. After a tournament it numbers a new edition, picks
/// the layout (the heads page when the loser won no round, else one of the two trivia pages), has the page composed
/// and stored, and slides it in. As the gallery it opens on the latest edition and pages through all of them,
/// wrapping at both ends; while a page is changing, further presses are ignored.
/// </summary>
public class JornalManager : Behaviour
{
    public const string TRIGGER_ENTRAR = "gatilho_jornal_entrar";
    public const string TRIGGER_SAIR = "gatilho_jornal_sair";
    public const string FORMATO_DATA = "dd/MM/yyyy";

    public ScreenRecorder screenRecorder;
    public Animator animator;
    public GameObject[] jornais = Array.Empty<GameObject>();
    public GameObject contador;
    /// <summary>The page-turn sound, played by the entrance animation.</summary>
    public AudioSource somPagina;

    public int cEdicao;
    public int uEdicao;
    public bool isJornalLoaded;

    public override void Awake() => Instancias.JornalManager = this;

    public override void Start()
    {
        uEdicao = DataBase.GetEdicaoAtual();
        var botoes = Instancias.BotaoManager;
        botoes?.MostraMenu();
        switch (TelaAtual.telaAtual)
        {
            case Enuns.Tela.GALERIA:
                botoes?.SetTelaGaleria();
                cEdicao = uEdicao;
                MontaJornalGaleria();
                break;
            case Enuns.Tela.JORNAL:
                botoes?.SetTelaJornal();
                if (contador != null) contador.SetActive(false);
                MontaJornal();
                break;
        }
    }

    public override void OnDestroy()
    {
        if (Instancias.JornalManager == this) Instancias.JornalManager = null;
    }

    /// <summary>Publishes the finished tournament as a new edition.</summary>
    void MontaJornal()
    {
        DataBase.EdicaoPublicada();
        var gm = Instancias.GameManager;
        var w = gm.GetVencedorTorneio();
        var l = gm.GetPerdedorTorneio();
        int layout = l.Vitorias == 0 ? (int)Jornal.TipoJornal.JORNAL_1 : Random.Range(1, 3);

        var vencedor = new Jornal.DadosDoJornal(w.NomeTime(true), w.ColorTime(), w.Vitorias, w.NameJogadores);
        var perdedor = new Jornal.DadosDoJornal(l.NomeTime(true), l.ColorTime(), l.Vitorias);
        var hoje = DateTime.Now.ToString(FORMATO_DATA, CultureInfo.InvariantCulture);
        for (int i = 0; i < jornais.Length; i++)
        {
            if (i == layout)
            {
                jornais[i].SetActive(true);
                jornais[i].GetComponent<Jornal>().MontaJornal(vencedor, perdedor, hoje);
            }
            else
            {
                jornais[i].SetActive(false);
            }
        }
        Anima(TRIGGER_ENTRAR);
    }

    /// <summary>Shows edition <see cref="cEdicao"/> and lets the player page on.</summary>
    void MontaJornalGaleria()
    {
        if (uEdicao <= 0)
        {
            // Nothing published yet (the gallery button only shows once there is): an empty table, no blank page.
            foreach (var j in jornais) j.SetActive(false);
            if (contador != null) contador.SetActive(false);
            return;
        }
        int t = DataBase.GetTipoJornal(cEdicao);
        if (t < 0 || t >= jornais.Length) t = 0;
        for (int i = 0; i < jornais.Length; i++)
        {
            if (i == t)
            {
                jornais[i].SetActive(true);
                jornais[i].GetComponent<Jornal>().MontaJornalGaleria(cEdicao);
            }
            else
            {
                jornais[i].SetActive(false);
            }
        }
        var c = contador != null ? contador.GetComponent<ContadorGaleria>() : null;
        if (c != null)
        {
            c.Atual = cEdicao.ToString(CultureInfo.InvariantCulture);
            c.Max = uEdicao.ToString(CultureInfo.InvariantCulture);
        }
        Anima(TRIGGER_ENTRAR);
        isJornalLoaded = true;
    }

    public void NextGaleria()
    {
        if (!isJornalLoaded) return;
        isJornalLoaded = false;
        Anima(TRIGGER_SAIR);
        cEdicao = cEdicao + 1 > uEdicao ? 1 : cEdicao + 1;
        StartCoroutine(TrocaPagina());
    }

    public void PreviousGaleria()
    {
        if (!isJornalLoaded) return;
        isJornalLoaded = false;
        Anima(TRIGGER_SAIR);
        cEdicao = cEdicao - 1 <= 0 ? uEdicao : cEdicao - 1;
        StartCoroutine(TrocaPagina());
    }

    public void SalvaJornal() => screenRecorder?.OnSaveScreenshotPress();

    /// <summary>Animation event of the entrance: the page lands with a rustle.</summary>
    public void SomPagina() => Util.PlayAudioSource(somPagina);

    // The new page is filled in while the old one is out of sight: half of the exit clip.
    IEnumerator TrocaPagina()
    {
        float espera = animator != null && animator.runtimeAnimatorController != null
            && animator.runtimeAnimatorController.animationClips.Length > 0 ? Util.GetTimeLengthAnimator(animator) / 2f : 0f;
        yield return new WaitForSeconds(espera);
        MontaJornalGaleria();
    }

    void Anima(string trigger)
    {
        if (animator != null && animator.runtimeAnimatorController != null) animator.SetTrigger(trigger);
    }
}
