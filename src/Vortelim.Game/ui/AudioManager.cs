namespace Vortelim.Game;

/// <summary>
/// The sound manager object of the persistent scene: four shared sources in a fixed order (0 background, 1 click,
/// 2 gift, 3 voice) and the characters' voice lines.
/// </summary>
public class AudioManager : Behaviour
{
    /// <summary>The name (and tag) of the sound manager object; buttons and sounds find it by it.</summary>
    public const string NomeObjeto = "SoundManager";
    public const int FonteFundo = 0, FonteClique = 1, FontePresente = 2, FonteVoz = 3;

    public List<GameObject> listPersonagens = new();
    public GameObject tijolinho;
    AudioSource audioPlay;

    public AudioSource AudioPlay => audioPlay;

    public override void Awake()
    {
        gameObject.name = NomeObjeto;
    }

    public override void Start()
    {
        var fontes = GetComponents<AudioSource>();
        if (fontes.Length > FonteVoz) audioPlay = fontes[FonteVoz];
    }

    public void AudioErro() => AudioErro(ConfigPirilos.FindMe()?.Personagem);
    public void AudioAcerto() => AudioAcerto(ConfigPirilos.FindMe()?.Personagem);
    public void AudioIncentivo() => AudioIncentivo(ConfigPirilos.FindMe()?.Personagem);

    public void AudioErro(Personagem personagem) => Toca(Sorteia(Entrada(personagem)?.AudiosErro));
    public void AudioAcerto(Personagem personagem) => Toca(Sorteia(Entrada(personagem)?.AudiosAcerto));
    public void AudioIncentivo(Personagem personagem) => Toca(Sorteia(Entrada(personagem)?.AudiosIncentivo));

    public void AudioTijolinho()
    {
        var t = tijolinho != null ? tijolinho.GetComponent<AudiosTijolinho>() : null;
        if (t != null) Toca(t.Audio);
    }

    /// <summary>The line a character says when chosen: a fixed clip of its entry.</summary>
    public void AudioPersonagemSelecionado(Personagem personagem)
    {
        var cfg = ConfigPirilos.FindMe();
        var e = Entrada(personagem);
        AudioClip clip = null;
        if (cfg != null && e != null)
        {
            if (personagem == cfg.Gadelo || personagem == cfg.Belota) clip = e.AudiosIncentivo[1];
            else if (personagem == cfg.Lorao) clip = e.AudiosAcerto[0];
            else if (personagem == cfg.Ribana) clip = e.AudiosIncentivo[0];
            else if (personagem == cfg.Tuquim) clip = e.AudiosAcerto[1];
            else if (personagem == cfg.Dorlim) clip = e.AudiosAcerto[0];
            else if (personagem == cfg.Bonifre) clip = e.AudiosAcerto[3];
        }
        Toca(clip);
    }

    /// <summary>The first entry whose name contains the character's name, else the first entry.</summary>
    AudiosPersonagem Entrada(Personagem personagem)
    {
        if (listPersonagens.Count == 0) return null;
        GameObject achado = null;
        if (personagem != null)
            foreach (var go in listPersonagens)
                if (go != null && go.name.Contains(personagem.Nome)) { achado = go; break; }
        return (achado ?? listPersonagens[0]).GetComponent<AudiosPersonagem>();
    }

    static AudioClip Sorteia(List<AudioClip> lista) =>
        lista == null || lista.Count == 0 ? null : lista[Random.Range(0, lista.Count)];

    void Toca(AudioClip clip)
    {
        if (audioPlay == null) return;
        if (clip != null) audioPlay.clip = clip;
        Util.PlayAudioSource(audioPlay);
    }
}
