namespace Vortelim.Game.Content;

/// <summary>
/// Headline templates of the newspaper front page, indexed [minigame][template] by the minigame's integer value
/// (0 donut race, 1 basketball, 2 slingshot robot hunt, 3 rope jump, 4 balloon duel).
/// </summary>
public static class ManchetesTextos
{
    /// <summary>
    /// Team headlines: "NONONONONONONO" occurs exactly once and is replaced by the team's name ("TIME AZUL"),
    /// so the sentence treats it as a masculine singular noun ("o TIME AZUL").
    /// </summary>
    public static readonly string[][] Time =
    [
        // Donuts Race
        [
            "NONONONONONONO voa pelo espaço, come todos os donuts e vence a Donuts Race com muito estilo!",
            "Com uma nave veloz, NONONONONONONO devora donuts sem parar e conquista a Donuts Race.",
            "NONONONONONONO troca de pista na hora certa e leva o troféu da Donuts Race!",
            "Nenhum donut escapa: NONONONONONONO faz a festa na Donuts Race e é o campeão do Torneio!",
        ],
        // Baskelua
        [
            "NONONONONONONO brilha no Baskelua com cestas incríveis e garante a vitória no Torneio.",
            "Cesta atrás de cesta, NONONONONONONO domina o Baskelua e sai de quadra com o troféu!",
            "Arremessos certeiros levam NONONONONONONO ao lugar mais alto do pódio no Baskelua.",
            "Mesmo com a cesta mudando de lugar, NONONONONONONO não erra e vence o Baskelua!",
        ],
        // Caça-Robô
        [
            "NONONONONONONO mira com o estilingue, derruba robôs sem parar e vence o Caça-Robô!",
            "Nenhum robô escapa: NONONONONONONO é o grande campeão do Caça-Robô.",
            "Com pontaria de mestre, NONONONONONONO acerta robô atrás de robô e leva a taça do Caça-Robô.",
            "Os robôs que se cuidem: NONONONONONONO vence o Caça-Robô com uma pontaria de dar inveja!",
        ],
        // Pula-Laser
        [
            "NONONONONONONO pula, se abaixa, escapa de todos os lasers e vence o Pula-Laser!",
            "Ágil como um gato, NONONONONONONO salta sobre o laser e leva o troféu do Pula-Laser.",
            "Nem o laser mais rápido alcança NONONONONONONO, o grande campeão do Pula-Laser!",
            "Com saltos perfeitos, NONONONONONONO faz história no Pula-Laser e conquista o Torneio.",
        ],
        // Kung Xiga
        [
            "NONONONONONONO defende todas as bexigas com o escudo e vence o Kung Xiga!",
            "Bexigas estouram para todo lado, e NONONONONONONO é o grande campeão do Kung Xiga!",
            "Com reflexos de ninja, NONONONONONONO não deixa nenhuma bexiga passar e vence o Kung Xiga.",
            "Escudo para a esquerda, escudo para a direita: NONONONONONONO brilha no Kung Xiga e leva o troféu!",
        ],
    ];

    /// <summary>
    /// Player headlines: exactly three blank-separated words contain "NONONO"; each is replaced as a whole by a
    /// player's name, the first one followed by a comma, and whatever punctuation the word carried is dropped.
    /// That is why only the first placeholder carries a comma and the sentence never ends on a placeholder.
    /// Two of them read "NONONON": they are found by the same containment and come out like the others.
    /// </summary>
    public static readonly string[][] Jogadores =
    [
        // Donuts Race
        [
            "Na Donuts Race, NONONO, NONONO e NONONO pilotam como craques e não deixam escapar nenhum donut!",
            "NONONO, NONONO e NONONO comem donuts pelo espaço afora e vencem a Donuts Race.",
            "Que trio guloso: NONONO, NONONO e NONONO conquistam a Donuts Race de barriga cheia!",
        ],
        // Baskelua
        [
            "Com muito esforço e na base da raça, NONONO, NONONO e NONONO conquistam o Torneio.",
            "Cesta, cesta e mais cesta: NONONO, NONONO e NONONO são os campeões do Baskelua!",
            "NONONO, NONONO e NONONO arremessam com precisão e levantam o troféu do Baskelua.",
        ],
        // Caça-Robô
        [
            "NONONO, NONONO e NONONO caçam robôs com o estilingue e vencem o Caça-Robô!",
            "Pontaria de campeão: NONONO, NONONO e NONONO não deixam nenhum robô de pé no Caça-Robô.",
            "No Caça-Robô, NONONO, NONONO e NONONO acertam robô atrás de robô e levam a taça.",
        ],
        // Pula-Laser
        [
            "No Pula-Laser, NONONO, NONONO e NONONON pulam tão alto que o laser nem chega perto!",
            "Pulando e se abaixando na hora certa, NONONO, NONONO e NONONO vencem o Pula-Laser.",
            "NONONO, NONONO e NONONO escapam de todos os lasers e são os campeões do Pula-Laser!",
        ],
        // Kung Xiga
        [
            "NONONON, NONONO e NONONO defendem todas as bexigas e vencem o Kung Xiga!",
            "Com escudos sempre prontos, NONONO, NONONO e NONONO são os mestres do Kung Xiga.",
            "Bexigas voam de todos os lados, mas NONONO, NONONO e NONONO defendem tudo no Kung Xiga!",
        ],
    ];
}
