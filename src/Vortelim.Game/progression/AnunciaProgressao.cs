namespace Vortelim.Game;

/// <summary>
/// Announces what a turn earned. The match counts each score through <see cref="Progressao"/> while the turn runs
/// and calls <see cref="FimDoTurno"/> when it ends: the current character's stars, then each gift, best score and
/// unlock, one banner after the other, once nobody is playing.
/// </summary>
public class AnunciaProgressao : Behaviour
{
    ProgressaoDaPartida progressao = new();
    static AnunciaProgressao instancia;

    /// <summary>The running turn's scores; the match calls <see cref="ProgressaoDaPartida.Pontuou"/> on it.</summary>
    public ProgressaoDaPartida Progressao => progressao;

    public static AnunciaProgressao FindMe() => instancia;

    public override void Awake() => instancia = this;

    public override void OnDestroy()
    {
        if (ReferenceEquals(instancia, this)) instancia = null;
    }

    /// <summary>Closes the turn in the roster and puts its banners in line; answers what was earned.</summary>
    public List<EventoProgressao> FimDoTurno()
    {
        var roster = ConfigPirilos.FindMe();
        var notificacoes = GetComponent<Notificacoes>() ?? Notificacoes.FindMe();
        var escolhido = roster?.Personagem;
        if (escolhido != null && notificacoes != null && System.Enum.TryParse<EnumPersonagem>(escolhido.Nome, out var qual))
        {
            int turno = progressao.PontosDoTurno(qual);
            if (turno != 0) notificacoes.Pontos(Math.Max(0, escolhido.Pontos - turno), turno);
        }

        var eventos = progressao.FimDoTurno();
        if (notificacoes == null) return eventos;
        foreach (var e in eventos)
        {
            switch (e.Tipo)
            {
                case EventoProgressao.TIPO.PRESENTE: notificacoes.GanhouPresente(e.Personagem); break;
                case EventoProgressao.TIPO.RECORDE: notificacoes.RecordeBatido(e.Personagem); break;
                case EventoProgressao.TIPO.LIBERADO: notificacoes.PersonagemLiberado(e.Personagem); break;
            }
        }
        return eventos;
    }

    [ReiniciaEstaticos]
    internal static void ResetStatics() => instancia = null;
}
