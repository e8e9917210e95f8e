namespace Vortelim.Game;

/// <summary>Something a turn earned, for the banners to announce: a gift delivered, a new best score or a
/// character unlocked.</summary>
public sealed class EventoProgressao
{
    public enum TIPO
    {
        PRESENTE = 0,
        RECORDE = 1,
        LIBERADO = 2,
    }

    public EventoProgressao(TIPO tipo, Personagem personagem, Presente presente = null, int pontos = 0)
    {
        Tipo = tipo;
        Personagem = personagem;
        Presente = presente;
        Pontos = pontos;
    }

    public TIPO Tipo { get; }
    /// <summary>Who earned it (for an unlock, the character unlocked).</summary>
    public Personagem Personagem { get; }
    /// <summary>The gift delivered; null for the other kinds.</summary>
    public Presente Presente { get; }
    /// <summary>The new best score for a record; 0 for the other kinds.</summary>
    public int Pontos { get; }

    public override string ToString() => Tipo switch
    {
        TIPO.PRESENTE => $"PRESENTE {Personagem?.Nome} {Presente?.NomePresente}",
        TIPO.RECORDE => $"RECORDE {Personagem?.Nome} {Pontos}",
        _ => $"{Tipo} {Personagem?.Nome}",
    };
}
