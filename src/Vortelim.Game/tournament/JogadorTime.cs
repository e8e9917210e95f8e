namespace Vortelim.Game;

/// <summary>
/// A player of a team: which character it is and which team it belongs to. The energy model (free moves,
/// tiredness, rest and the avatar's speed) is completed by the match engineer, in this class.
/// </summary>
public partial class JogadorTime : Behaviour
{
    public Enuns.Personagem personagem;

    /// <summary>On the field.</summary>
    public bool isJogando;

    TimeJogadores meuTime;

    public Enuns.Personagem Personagem
    {
        get => personagem;
        set => personagem = value;
    }

    public TimeJogadores MeuTime
    {
        get => meuTime;
        set => meuTime = value;
    }

    /// <summary>The character's name as players read it: the enumeration's name, with LORÃO's accent restored.</summary>
    public string Nome => personagem == Enuns.Personagem.LORAO ? "LORÃO" : personagem.ToString();

    /// <summary>Fresh for a new turn. To be completed with the energy model (free moves, speed, energy).</summary>
    public void ConfigPersonagem()
    {
        isJogando = false;
    }

    /// <summary>Puts the player on the field or takes it off. To be completed: on the field, the avatar takes this
    /// player's speed.</summary>
    public void SetJogando(bool value)
    {
        isJogando = value;
    }

    /// <summary>One move of the player on the field. To be completed with the energy model.</summary>
    public void FazUmaJogada()
    {
    }
}
