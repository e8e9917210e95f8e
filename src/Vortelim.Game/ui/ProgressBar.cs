namespace Vortelim.Game;

/// <summary>
/// A horizontal bar of one of two lengths that works as a once-a-second countdown, a points gauge or a gauge driven
/// from outside. It sizes its fill ("Fundo", kept flush with the bar's left end), colours it by value bands, beeps two
/// seconds before a countdown ends and tells an optional listener when it reaches an end.
/// </summary>
public class ProgressBar : Behaviour
{
    public static readonly string[] TAMANHO = { "Barra Curta", "Barra Longa" };
    public static readonly string[] TIPO = { "Cronômetro", "Progresso", "Cronômetro Dependente" };

    public const int LarguraCurta = 120, LarguraLonga = 190;
    /// <summary>The warning played two seconds before a countdown ends.</summary>
    public const string SomTempoTerminando = "warning_beeps";

    public int tamanho;
    public int tipo;
    public int segundosMaximo = 90;
    public int segundos = 90;
    public bool som;
    public int pontosMaximo = 90;
    public int pontos = 90;
    public ProgressBarEvent barEvent;
    public int quantidadeCoresEventos = 1;
    public Color[] coresEventos = new Color[0];
    public int[] pontosEventos = new int[0];

    float tempoMaximo;
    float tempoAux;
    bool run = true;
    float auxSeg;

    /// <summary>False once a countdown has reached 0.</summary>
    public bool Rodando => run;

    public override void Update()
    {
        if (!run || tipo == 2) return;
        auxSeg += Time.deltaTime;
        if (auxSeg >= 1f)
        {
            // The part of the frame past the second is kept: dropping it would make a 90-second countdown last
            // about a frame longer every second.
            auxSeg -= 1f;
            ShowProgress();
        }
    }

    /// <summary>Redraws and acts by kind: a countdown loses a second, a gauge shows its value.</summary>
    public void ShowProgress()
    {
        switch (tipo)
        {
            case 0:
                segundos--;
                ShowProgress(segundosMaximo, segundos);
                if (segundos == 2 && som) TocaAviso();
                if (segundos == 0)
                {
                    run = false;
                    Event(segundosMaximo, 0);
                }
                break;
            case 1:
                ShowProgress(pontosMaximo, pontos);
                if (pontos == 0 || pontos == pontosMaximo) Event(pontosMaximo, pontos);
                break;
            case 2:
                if (tempoMaximo == 0f) ShowProgress(100, 100);
                else ShowProgress(100, (int)(tempoAux * 100f / tempoMaximo));
                break;
        }
    }

    public void SetTempoMax(float tempoMaximo)
    {
        this.tempoMaximo = tempoAux = tempoMaximo;
        ShowProgress(100, 100);
    }

    public void UpdateTempo(float newTime)
    {
        tempoAux = newTime;
        ShowProgress();
    }

    /// <summary>Draws <paramref name="atual"/> out of <paramref name="max"/>: width, place and band colour of the fill.</summary>
    public void ShowProgress(int max, int atual)
    {
        var fundo = transform.Find("Fundo");
        if (fundo == null) return;
        int w = GetWidth();
        int largura = max == 0 ? 0 : (int)(atual / (float)max * w);
        foreach (var rt in fundo.GetComponentsInChildren<RectTransform>(true)) SetWidth(rt, largura);
        var lp = fundo.localPosition;
        fundo.localPosition = new Vector3(-((w - largura) / 2), lp.Y, lp.Z);

        var img = fundo.GetComponent<Image>();
        if (img != null && pontosEventos.Length > 0)
        {
            var cor = coresEventos[pontosEventos.Length - 1];
            for (int i = 0; i + 1 < pontosEventos.Length; i++)
            {
                if (pontosEventos[i + 1] < atual && atual <= pontosEventos[i])
                {
                    cor = coresEventos[i];
                    break;
                }
            }
            img.color = cor;
        }
    }

    /// <summary>The layout the bar's art expects: the fill at full width, the end caps in place, the tick restarted
    /// and the bar redrawn. Scene builders call it after setting the fields.</summary>
    public void AjustaLayout()
    {
        var fundo = transform.Find("Fundo") as RectTransform;
        if (fundo != null) SetWidth(fundo, GetWidth());
        float borda = tamanho == 1 ? 50f : 15f;
        PoeBorda("BordaEsq", -borda);
        PoeBorda("BordaDir", borda);
        auxSeg = 0f;
        ShowProgress(tipo == 0 ? segundosMaximo : tipo == 1 ? pontosMaximo : 100, tipo == 0 ? segundos : tipo == 1 ? pontos : 100);
    }

    void PoeBorda(string nome, float x)
    {
        var b = transform.Find(nome);
        if (b == null) return;
        var lp = b.localPosition;
        b.localPosition = new Vector3(x, lp.Y, lp.Z);
    }

    void TocaAviso()
    {
        var sm = GameObject.Find(AudioManager.NomeObjeto);
        if (sm == null) return;
        var fontes = sm.GetComponents<AudioSource>();
        if (fontes.Length <= SomClique.FonteClique) return;
        var fonte = fontes[SomClique.FonteClique];
        fonte.clip = Vortelim.Game.Content.Sons.Clip(SomTempoTerminando);
        // Straight to the source: the warning is heard even while every sound is paused.
        fonte.Play();
    }

    void Event(int max, int atual) => barEvent?.Event(TAMANHO[tamanho], TIPO[tipo], max, atual);

    static void SetWidth(RectTransform rect, int newWidth)
    {
        if (rect == null) return;
        rect.sizeDelta = new Vector2(newWidth, rect.sizeDelta.Y);
    }

    int GetWidth() => tamanho == 1 ? LarguraLonga : LarguraCurta;
}
