namespace Vortelim.Game;

/// <summary>
/// Feeds a match's points into the roster. Points count for the scoring character at once
/// (<see cref="Pontuou"/>); at the end of a turn (<see cref="FimDoTurno"/>) the turn's scores become pending
/// records and the gifts and unlocks they earned are handed out, as a list for the banners to announce.
/// </summary>
/// <remarks>The roster's current character is the one the player picked on a card; it is borrowed for each
/// scoring character and given back afterwards.</remarks>
public class ProgressaoDaPartida
{
    readonly ConfigPirilos elenco;
    // The characters who scored this turn, in the order they first scored, and their points of the turn; room for
    // the whole roster from the start, so that a first point scored grows nothing.
    const int TamanhoElenco = 8;
    readonly List<EnumPersonagem> quemJogou = new(TamanhoElenco);
    readonly Dictionary<EnumPersonagem, int> pontosDoTurno = new(TamanhoElenco);

    /// <param name="elenco">The roster; null means the running game's (<see cref="ConfigPirilos.FindMe"/>).</param>
    public ProgressaoDaPartida(ConfigPirilos elenco = null)
    {
        this.elenco = elenco;
    }

    ConfigPirilos Elenco => elenco ?? ConfigPirilos.FindMe();

    /// <summary>The points <paramref name="p"/> made in the running turn (0 if none).</summary>
    public int PontosDoTurno(EnumPersonagem p) => pontosDoTurno.TryGetValue(p, out var n) ? n : 0;

    /// <summary>The characters who scored in the running turn, in the order they first scored.</summary>
    public IReadOnlyList<EnumPersonagem> QuemJogou => quemJogou;

    /// <summary>Adds <paramref name="pontos"/> (negative to take away) to the character's points and saves them, and
    /// counts them for the turn. Without a roster or a record for the character, nothing happens.</summary>
    public void Pontuou(EnumPersonagem p, int pontos)
    {
        var roster = Elenco;
        var persona = roster?.ParsePersonagem(p);
        if (persona == null) return;

        var escolhido = roster.Personagem;
        roster.Personagem = persona;
        roster.AddOuSubtraiPontosPersonagem(pontos);
        roster.Personagem = escolhido;

        if (!pontosDoTurno.ContainsKey(p))
        {
            quemJogou.Add(p);
            pontosDoTurno[p] = 0;
        }
        pontosDoTurno[p] += pontos;
    }

    /// <summary>
    /// Closes the turn: each character who played keeps the turn's points as its pending record when they beat the
    /// pending one; then every gift earned (per character, in list order), every new best score and every unlock
    /// (in roster order) is handed out and returned in that order. The next turn starts from nothing.
    /// </summary>
    public List<EventoProgressao> FimDoTurno()
    {
        var eventos = new List<EventoProgressao>();
        var roster = Elenco;
        if (roster == null)
        {
            Limpa();
            return eventos;
        }

        var presentes = new List<EventoProgressao>();
        var recordes = new List<EventoProgressao>();
        var escolhido = roster.Personagem;
        foreach (var p in quemJogou)
        {
            var persona = roster.ParsePersonagem(p);
            if (persona == null) continue;
            int turno = pontosDoTurno[p];

            // A best score only if it beats both the official record and a play still waiting for its card.
            if (turno > persona.RecordeTemp)
            {
                if (turno > persona.Recorde) recordes.Add(new EventoProgressao(EventoProgressao.TIPO.RECORDE, persona, pontos: turno));
                persona.RecordeTemp = turno;
                persona.Save();
            }

            roster.Personagem = persona;
            Presente presente;
            while ((presente = roster.GanheiPresente()) != null)
                presentes.Add(new EventoProgressao(EventoProgressao.TIPO.PRESENTE, persona, presente));
        }
        roster.Personagem = escolhido;

        eventos.AddRange(presentes);
        eventos.AddRange(recordes);
        Personagem liberado;
        while ((liberado = roster.LibereiAlguem()) != null)
            eventos.Add(new EventoProgressao(EventoProgressao.TIPO.LIBERADO, liberado));

        Limpa();
        return eventos;
    }

    void Limpa()
    {
        quemJogou.Clear();
        pontosDoTurno.Clear();
    }
}
