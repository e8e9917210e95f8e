using System.Globalization;
using Vortelim.Game.Content;

namespace Vortelim.Game;

/// <summary>
/// The gift grid of one character: its gifts in earning order, the delivered ones bright and clickable, the others
/// faded. A gift delivered since the last look is opened the moment the grid shows it: it plays its jingle and
/// sparkles. Slots are "Fundo/Presentes/Presente1", "Presente2"… in sibling order.
/// </summary>
public class GradeDePresentes : Behaviour
{
    public const string ESTADO_ITENS = "Itens_bau";
    const float ALFA_FECHADO = 0.3f;

    /// <summary>Gift pictures, found by the gift's name (scene data).</summary>
    public Sprite[] spritesPresentes = [];
    /// <summary>Gift sounds, found by the gift's sound name (scene data).</summary>
    public AudioClip[] audiosPresentes = [];

    public static GradeDePresentes grade;

    public AudioSource audioSource;
    public Personagem personagem;

    GameObject fundo;

    public static GradeDePresentes FindMe() => grade;

    /// <summary>Whether the grid is open.</summary>
    public bool Aberta => fundo != null && fundo.activeSelf;

    public override void Awake()
    {
        grade = this;
        fundo = transform.Find("Fundo")?.gameObject;
        fundo?.SetActive(false);
    }

    public override void Start()
    {
        var sm = GameObject.FindWithTag(AudioManager.NomeObjeto) ?? GameObject.Find(AudioManager.NomeObjeto);
        if (sm != null)
        {
            var fontes = sm.GetComponents<AudioSource>();
            if (fontes.Length > AudioManager.FontePresente) audioSource = fontes[AudioManager.FontePresente];
        }
        // Without the shared sound manager (a screen opened on its own) the grid still sings, through its own source.
        if (audioSource == null) audioSource = GetComponent<AudioSource>();
    }

    public override void OnDestroy()
    {
        if (ReferenceEquals(grade, this)) grade = null;
    }

    public void ExibeGradeDePresentes(Personagem personagem)
    {
        this.personagem = personagem;
        if (fundo == null) return;
        fundo.SetActive(true);
        var avatar = fundo.transform.Find("Avatar")?.GetComponent<Image>();
        if (avatar != null) avatar.sprite = personagem.Avatar;

        var lista = personagem.Presentes;
        var caixa = fundo.transform.Find("Presentes");
        if (lista == null || caixa == null) return;
        for (int i = 0; i < lista.Count; i++)
        {
            var slot = caixa.Find("Presente" + (i + 1));
            if (slot == null) continue;
            MostraPresente(slot, lista[i]);
        }
    }

    void MostraPresente(Transform slot, Presente presente)
    {
        var img = slot.GetComponent<Image>();
        var clique = slot.GetComponent<CliquePresente>();
        var particulas = slot.Find("Particulas")?.gameObject;
        if (img != null)
        {
            img.sprite = Util.GetSpriteName(presente.NomePresente, spritesPresentes ?? []);
            Util.SetAlpha(img, ALFA_FECHADO);
        }
        particulas?.SetActive(false);
        if (clique != null) clique.enabled = false;
        MostraLegenda(slot, presente);

        if (presente.Entregue != 1) return;
        if (img != null) Util.SetAlpha(img, 1f);
        if (clique != null) clique.enabled = true;
        var anim = slot.GetComponent<Animator>();
        if (anim != null && anim.HasState(ESTADO_ITENS)) anim.Play(ESTADO_ITENS, -1, 0f);

        if (presente.Aberto != 0) return;
        var clip = ContainsAudio(presente.NomeAudio);
        if (clip != null && audioSource != null)
        {
            audioSource.clip = clip;
            Util.PlayAudioSource(audioSource);
        }
        particulas?.SetActive(true);
        presente.Aberto = 1;
        presente.Save();
    }

    // The caption under a gift: its name once it is the player's, otherwise how many stars it takes.
    static void MostraLegenda(Transform slot, Presente presente)
    {
        var legenda = slot.Find("Nome")?.GetComponent<Text>();
        if (legenda == null) return;
        legenda.text = presente.Entregue == 1
            ? NomeExibicao(presente)
            : presente.Pontuacao.ToString(CultureInfo.InvariantCulture) + " estrelas";
    }

    /// <summary>The name a player reads for a gift ("Bola de basquete"); its stored name when the game has none.</summary>
    public static string NomeExibicao(Presente presente)
    {
        if (TextosGerais.NomesPresentes.TryGetValue(presente.NomePersonagem, out var nomes)
            && TextosGerais.NomesPresentesExibicao.TryGetValue(presente.NomePersonagem, out var exibicao))
        {
            int i = Array.IndexOf(nomes, presente.NomePresente);
            if (i >= 0 && i < exibicao.Length) return exibicao[i];
        }
        return presente.NomePresente;
    }

    /// <summary>Closes the grid (its close button).</summary>
    public void FechaGrade() => fundo?.SetActive(false);

    public AudioClip ContainsAudio(string nomeAudio)
    {
        if (audiosPresentes == null) return null;
        foreach (var clip in audiosPresentes)
            if (clip != null && string.Equals(clip.name, nomeAudio, StringComparison.Ordinal)) return clip;
        return null;
    }

    public AudioClip ContainsAudio(int indexPresente)
    {
        var lista = personagem?.Presentes;
        if (lista == null || indexPresente < 0 || indexPresente >= lista.Count) return null;
        return ContainsAudio(lista[indexPresente].NomeAudio);
    }

    [ReiniciaEstaticos]
    internal static void ResetStatics() => grade = null;
}
