using System.Collections;
using System.Globalization;

namespace Vortelim.Game;

/// <summary>
/// Slides small banners in from the top edge and out again: points won or lost (counting the total), a brick banner
/// with a free message, a character unlocked, a gift won, a new record, or any object handed over. Lives on the
/// persistent scene, on its own canvas above every screen.
/// </summary>
/// <remarks>
/// Banners never cover the field while a team is playing: a request made during a turn waits until the turn is over.
/// The points, unlock, gift, record and generic banners also come one at a time, each from its resting place, so two
/// quick requests never push a banner off its track (the second one waits for the first to leave). The brick banner
/// keeps its own rule: while it is busy a new request is refused.
/// </remarks>
public class Notificacoes : Behaviour, AnimeGO.AbreMensagem
{
    public const string SAINDO = "saindo";
    public const string ENTRANDO = "entrando";
    public const string SEM_ACAO = "semAcao";
    public const int VLR_TIJOLINHO_SAINDO = -230;
    public const int VLR_TIJOLINHO_ENTRANDO = 230;

    const float DESCIDA_PONTOS = 90f;
    const float DESCIDA_AVISO = 125f;
    const float SUBIDA_PONTO_NOVO = 80f;

    public GameObject notifPontos;
    public GameObject notifTijolinho;
    public GameObject notifPersonagem;
    public GameObject notifRecorde;
    public GameObject notifPresente;
    public GameObject notifGeneric;

    int numPontos;
    int numPontosPersonagem;
    int direcaoTijolinho;
    Text pontosPersonagem;
    Text pontosNovos;
    bool tijolinhoAutomatico;
    bool animandoTijolinho;
    bool tijolinhoNaTela;
    bool isAnimado;

    // Banners waiting for the turn to end or for the banner before them to leave.
    readonly Queue<Action> fila = new();
    // A banner of the queue is on its way in, on screen or on its way out.
    bool avisoNaTela;

    static Notificacoes instancia;

    public bool TijolinhoAutomatico => tijolinhoAutomatico;
    public bool AnimandoTijolinho => animandoTijolinho;
    public bool TijolinhoNaTela => tijolinhoNaTela;
    public bool IsAnimado => isAnimado;

    /// <summary>Banners waiting their turn (not counting the one on screen).</summary>
    public int Pendentes => fila.Count;

    public static Notificacoes FindMe() => instancia;

    /// <summary>Whether a team is playing right now: then nothing may slide over the field.</summary>
    public static bool TurnoEmJogo => Instancias.MiniGameManager != null && Instancias.MiniGameManager.IsLiberado;

    public override void Awake() => instancia = this;

    public override void OnDestroy()
    {
        if (ReferenceEquals(instancia, this)) instancia = null;
    }

    public override void Update() => Proximo();

    void Agenda(Action aviso)
    {
        fila.Enqueue(aviso);
        Proximo();
    }

    void Proximo()
    {
        if (avisoNaTela || fila.Count == 0 || TurnoEmJogo) return;
        avisoNaTela = true;
        fila.Dequeue()();
    }

    // ---- Points ----

    public void Pontos(int numPontosPersonagem, int numPontos) => Agenda(() => MostraPontos(numPontosPersonagem, numPontos));

    void MostraPontos(int total, int mudanca)
    {
        numPontosPersonagem = total;
        numPontos = mudanca;
        pontosPersonagem = notifPontos.transform.Find("Texto").GetComponent<Text>();
        pontosNovos = notifPontos.transform.Find("PontoNovo").GetComponent<Text>();
        pontosPersonagem.text = total.ToString(CultureInfo.InvariantCulture);
        pontosNovos.text = mudanca > 0
            ? "+" + mudanca.ToString(CultureInfo.InvariantCulture)
            : "-" + Math.Abs(mudanca).ToString(CultureInfo.InvariantCulture);
        MoveEixoY(notifPontos, -DESCIDA_PONTOS, ENTRANDO, 0.2f);
    }

    IEnumerator SequenciaPontos()
    {
        StartCoroutine(AnimeGO.FadeTo(pontosNovos, 1f, 0.5f));
        MoveEixoY(pontosNovos.gameObject, SUBIDA_PONTO_NOVO, SEM_ACAO, 0.6f);
        if (numPontos > 0)
        {
            int conta = Math.Max(0, Math.Min(numPontos, ConfigPirilos.MAX_PONTOS - numPontosPersonagem));
            StartCoroutine(AnimeGO.NumberTo(pontosPersonagem, numPontosPersonagem, conta, 0.5f));
        }
        yield return new WaitForSeconds(0.5f);
        StartCoroutine(AnimeGO.FadeTo(pontosNovos, 0f, 0.5f));
        if (numPontos < 0)
        {
            numPontosPersonagem = Math.Max(0, numPontosPersonagem + numPontos);
            pontosPersonagem.text = numPontosPersonagem.ToString(CultureInfo.InvariantCulture);
        }
        yield return new WaitForSeconds(1.5f);
        MoveEixoY(notifPontos, DESCIDA_PONTOS, SAINDO, 0.3f);
        MoveEixoY(pontosNovos.gameObject, -SUBIDA_PONTO_NOVO, SEM_ACAO, 0.1f);
    }

    // ---- Brick banner ----

    public void Tijolinho(string msg, bool automatico) => Tijolinho(msg, automatico, VLR_TIJOLINHO_ENTRANDO);

    /// <summary>Shows the brick banner with <paramref name="msg"/>; refused while the banner is busy. With
    /// <paramref name="automatico"/> it stays until <see cref="TiraTijolinhoDaTela()"/>, otherwise it leaves after 3 s.</summary>
    public void Tijolinho(string msg, bool automatico, int valor)
    {
        if (animandoTijolinho || tijolinhoNaTela) return;
        animandoTijolinho = true;
        direcaoTijolinho = valor;
        tijolinhoAutomatico = automatico;
        notifTijolinho.transform.Find("texto").GetComponent<Text>().text = msg;
        MoveEixoY(notifTijolinho, valor, ENTRANDO, 0.7f);
    }

    public void TiraTijolinhoDaTela() => TiraTijolinhoDaTela(VLR_TIJOLINHO_SAINDO);

    public void TiraTijolinhoDaTela(int valor)
    {
        if (!tijolinhoNaTela || animandoTijolinho || !tijolinhoAutomatico) return;
        direcaoTijolinho = valor;
        animandoTijolinho = true;
        MoveEixoY(notifTijolinho, valor, SAINDO, 0.7f);
    }

    IEnumerator SequenciaTijolinho()
    {
        yield return new WaitForSeconds(3f);
        MoveEixoY(notifTijolinho, -direcaoTijolinho, SAINDO, 0.7f);
    }

    // ---- Unlock, gift and record ----

    public void PersonagemLiberado(Personagem personaLiberado) => Agenda(() =>
    {
        var roster = ConfigPirilos.FindMe();
        bool garota = roster != null && roster.IsGarota(personaLiberado);
        Preenche(notifPersonagem, personaLiberado,
            "Você desbloqueou " + (garota ? "a" : "o") + " " + personaLiberado.Nome + "!");
    });

    public void GanhouPresente(Personagem personagem) => Agenda(() =>
        Preenche(notifPresente, personagem, Util.GetNomeTratadoPersonagem(personagem.Nome) + " acaba de ganhar um presente!"));

    /// <summary>The record banner with the portrait of the roster's current character.</summary>
    public void RecordeBatido() => RecordeBatido(null);

    /// <summary>The record banner with the portrait of <paramref name="persona"/> (the current character when null).</summary>
    public void RecordeBatido(Personagem persona) => Agenda(() =>
        Preenche(notifRecorde, persona ?? ConfigPirilos.FindMe()?.Personagem, "Você bateu seu recorde!"));

    void Preenche(GameObject banner, Personagem persona, string texto)
    {
        var avatar = banner.transform.Find("Avatar")?.GetComponent<Image>();
        if (avatar != null) avatar.sprite = persona?.Avatar;
        banner.transform.Find("texto").GetComponent<Text>().text = texto;
        MoveEixoY(banner, -DESCIDA_AVISO, ENTRANDO, 0.4f);
    }

    IEnumerator SequenciaAviso(GameObject banner)
    {
        yield return new WaitForSeconds(2f);
        MoveEixoY(banner, DESCIDA_AVISO, SAINDO, 0.4f);
    }

    // ---- Any object ----

    public void NotificacaoObjeto(GameObject go) => Agenda(() =>
    {
        notifGeneric = go;
        MoveEixoY(go, -DESCIDA_AVISO, ENTRANDO, 0.2f);
    });

    IEnumerator SequenciaGenerica()
    {
        yield return new WaitForSeconds(2f);
        MoveEixoY(notifGeneric, DESCIDA_AVISO, SAINDO, 0.3f);
    }

    // ---- Moves and arrivals ----

    void MoveEixoY(GameObject go, float dir, string msg, float time)
    {
        var end = go.transform.localPosition + new Vector3(0f, dir, 0f);
        StartCoroutine(AnimeGO.MoveObject(go, end, time, msg, this));
    }

    public void LerMensagem(GameObject go, string msg)
    {
        if (go == null) return;
        if (go == notifPontos)
        {
            if (msg == ENTRANDO) StartCoroutine(SequenciaPontos());
            else if (msg == SAINDO) avisoNaTela = false;
        }
        else if (go == notifTijolinho)
        {
            if (msg == ENTRANDO)
            {
                tijolinhoNaTela = true;
                if (tijolinhoAutomatico) animandoTijolinho = false;
                else StartCoroutine(SequenciaTijolinho());
            }
            else if (msg == SAINDO)
            {
                animandoTijolinho = false;
                tijolinhoNaTela = false;
            }
        }
        else if (go == notifPersonagem || go == notifPresente || go == notifRecorde)
        {
            if (msg == ENTRANDO) StartCoroutine(SequenciaAviso(go));
            else if (msg == SAINDO) avisoNaTela = false;
        }
        else if (go == notifGeneric)
        {
            if (msg == ENTRANDO)
            {
                isAnimado = true;
                StartCoroutine(SequenciaGenerica());
            }
            else if (msg == SAINDO)
            {
                isAnimado = false;
                avisoNaTela = false;
            }
        }
    }

    [ReiniciaEstaticos]
    internal static void ResetStatics() => instancia = null;
}
