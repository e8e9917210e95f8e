using System.Collections;

namespace Vortelim.Game;

/// <summary>
/// The turn the built-in player is playing, as a minigame's strategy sees it: the hands, whether the turn goes on, the
/// team on the field and the swap of a tired player from the bench. One lives as long as the player, so the pace of
/// swaps carries over from one turn to the next.
/// </summary>
public sealed class TurnoAutomatico
{
    /// <summary>Game seconds between two looks at the bench.</summary>
    const float IntervaloTroca = 3f;
    /// <summary>Chance of bringing in a rested player when the one on the field is tired.</summary>
    const double ChanceTroca = 0.5;

    float proximaTroca;

    public TurnoAutomatico(Maos maos) { Maos = maos; }

    public Maos Maos { get; }

    public MiniGameManager Mgm { get; private set; }

    /// <summary>The team whose turn this is.</summary>
    public TimeJogadores TimeJogando { get; private set; }

    /// <summary>A new turn of <paramref name="time"/> begins.</summary>
    public void Inicia(MiniGameManager mgm, TimeJogadores time)
    {
        Mgm = mgm;
        TimeJogando = time;
    }

    /// <summary>The turn goes on: the same team plays, play is open and the round's result is not showing.</summary>
    public bool Segue
    {
        get
        {
            if (Mgm == null || Mgm.TimeJogando != TimeJogando || !Mgm.IsLiberado) return false;
            var resultado = Maos.Acha("CanvasMinigame/Popups/Placar");
            return resultado == null || !resultado.activeInHierarchy;
        }
    }

    /// <summary>Whether it is time to look at the bench again (at most every few seconds).</summary>
    public bool HoraDeTrocar()
    {
        if (Time.time < proximaTroca) return false;
        proximaTroca = Time.time + IntervaloTroca;
        return true;
    }

    /// <summary>Now and then, when the player on the field is tired, taps the seat of a rested team mate.</summary>
    public IEnumerator TalvezTroca()
    {
        var atual = TimeJogando.PersonagemAtual;
        if (atual == null || !atual.IsCansado || Maos.Sorte.NextDouble() > ChanceTroca) yield break;
        var bm = Instancias.BancoManager;
        if (bm == null || Instancias.TrocaJogador == null) yield break;
        var banco = bm.bancos.FirstOrDefault(b => b != null && b.gameObject.activeInHierarchy && b.personagem != null
                                                   && b.personagem != atual && !b.personagem.IsCansado && !b.isAnimando);
        if (banco == null) yield break;
        yield return Maos.Pausa(0.2f, 0.4f);
        yield return Maos.Toca(banco.gameObject);
        yield return Maos.Pausa(0.8f, 1.0f);
    }
}
