using System.Collections;

namespace Vortelim.Game;

/// <summary>
/// The turn the built-in player is playing, as a minigame's strategy sees it: the hands, whether the turn goes on, the
/// team on the field and the swap of a tired player from the bench. One lives as long as the player, so the pace of
/// swaps carries over from one turn to the next.
/// </summary>
public sealed class TurnoAutomatico
{
    /// <summary>Game seconds between two looks at the bench, and the chance of bringing in a rested player when the
    /// one on the field is tired: a child now and then, a good player (<see cref="trocaBoa"/>) every time it can.</summary>
    const float IntervaloTroca = 3f;
    const double ChanceTroca = 0.5;
    /// <summary>A good player brings a rested player in once the tired one has slowed down to this (every swap costs
    /// a moment of play, which a player only just tired would win back too slowly), looking at the bench this often.
    /// A less attentive one (its <see cref="hesitacao"/>) notices later: it waits for a slower player, looks less
    /// often and lets a look pass now and then, down to a child's habits at the computer's weakest.</summary>
    const float VelocidadeTrocaBoa = 0.65f, IntervaloTrocaBoa = 1f;
    const float AtrasoPorHesitacao = 30f;
    const double DistracaoPorHesitacao = 1.5;

    float proximaTroca;
    MiniGameManager mgm;

    public TurnoAutomatico(Maos maos) { Maos = maos; }

    public Maos Maos { get; }

    /// <summary>Swaps a tired player, once slowed down, whenever a rested one sits on the bench, as a good player does.</summary>
    public bool trocaBoa;

    /// <summary>How attentive the good player is to the bench: its chance of letting a moment pass (the turn's skill).</summary>
    public double hesitacao;

    float VelocidadeTroca => Math.Max(JogadorTime.LIMITE_PENAL, VelocidadeTrocaBoa - (float)hesitacao);

    /// <summary>The team whose turn this is.</summary>
    public TimeJogadores TimeJogando { get; private set; }

    /// <summary>A new turn of <paramref name="time"/> begins.</summary>
    public void Inicia(MiniGameManager mgm, TimeJogadores time)
    {
        this.mgm = mgm;
        TimeJogando = time;
    }

    /// <summary>The turn goes on: the same team plays, play is open and the round's result is not showing.</summary>
    public bool Segue
    {
        get
        {
            if (mgm == null || mgm.TimeJogando != TimeJogando || !mgm.IsLiberado) return false;
            var resultado = Maos.Acha("CanvasMinigame/Popups/Placar");
            return resultado == null || !resultado.activeInHierarchy;
        }
    }

    /// <summary>The turn stands still on the give-up question (the back key): declined, it goes on.</summary>
    public bool Perguntando
    {
        get
        {
            var popups = Instancias.PopupMiniGame;
            return mgm != null && mgm.TimeJogando == TimeJogando && popups != null && popups.popupDesiste != null
                   && popups.popupDesiste.activeInHierarchy;
        }
    }

    /// <summary>The player on the field is tired (for a good player: tired enough to be slowed down).</summary>
    public bool CansadoEmCampo => TimeJogando?.PersonagemAtual is { IsCansado: true } p && (!trocaBoa || p.velocidade <= VelocidadeTroca);

    /// <summary>The player on the field is tired and a rested team mate waits on the bench.</summary>
    public bool PodeTrocar => CansadoEmCampo && BancoDescansado() != null;

    // The first seat whose player is rested and not being swapped in already.
    Banco BancoDescansado()
    {
        var bm = Instancias.BancoManager;
        var atual = TimeJogando?.PersonagemAtual;
        if (bm == null || Instancias.TrocaJogador == null || atual == null) return null;
        foreach (var b in bm.bancos)
            if (b != null && b.gameObject.activeInHierarchy && b.personagem != null && b.personagem != atual
                && !b.personagem.IsCansado && !b.isAnimando)
                return b;
        return null;
    }

    /// <summary>Whether it is time to look at the bench again (at most every few seconds).</summary>
    public bool HoraDeTrocar()
    {
        if (Time.time < proximaTroca) return false;
        proximaTroca = Time.time + (trocaBoa ? IntervaloTrocaBoa + (float)hesitacao * AtrasoPorHesitacao : IntervaloTroca);
        return true;
    }

    /// <summary>When the player on the field is tired, taps the seat of a rested team mate: now and then, or every
    /// time for a good player.</summary>
    /// <remarks>Asked at every look at the bench, most often with nobody to swap: then it is a routine that ends at
    /// once, the same one each time.</remarks>
    public IEnumerator TalvezTroca()
    {
        var banco = QuerTrocar();
        return banco != null ? Troca(banco) : NadaAFazer.Instancia;
    }

    // A routine with nothing in it.
    sealed class NadaAFazer : IEnumerator
    {
        public static readonly NadaAFazer Instancia = new();
        public object Current => null;
        public bool MoveNext() => false;
        public void Reset() { }
    }

    /// <summary>Whether the player swaps now (see <see cref="TalvezTroca"/>): the seat it will tap, or null.</summary>
    public Banco QuerTrocar()
    {
        if (!CansadoEmCampo || Maos.Sorte.NextDouble() > (trocaBoa ? 1.0 - hesitacao * DistracaoPorHesitacao : ChanceTroca)) return null;
        return BancoDescansado();
    }

    /// <summary>Taps <paramref name="banco"/>, a moment after deciding, and waits for the swap to be under way.</summary>
    public IEnumerator Troca(Banco banco)
    {
        yield return Maos.Pausa(0.2f, 0.4f);
        yield return Maos.Toca(banco.gameObject);
        yield return Maos.Pausa(0.8f, 1.0f);
    }
}
