namespace Vortelim.Game.Content;

/// <summary>
/// Headline templates of the newspaper front page, indexed [minigame][template] by the minigame's integer value
/// (0 donut race, 1 basketball, 2 slingshot robot hunt, 3 rope jump, 4 balloon duel).
/// </summary>
public static class ManchetesTextos
{
    /// <summary>
    /// Team headlines: "NONONONONONONO" occurs exactly once and is replaced by the team's name ("TIME AZUL"), a
    /// masculine singular noun: headline style leaves out its article only where it opens the sentence ("o TIME AZUL"
    /// everywhere else). The headline is about a minigame the team won, also by walk-over, so a template praises the
    /// win and the minigame's world, never a feat of play that may not have happened ("every donut", "never missed").
    /// </summary>
    public static readonly string[][] Time =
    [
        // Donuts Race
        [
            "NONONONONONONO brilha na Donuts Race e faz a festa no espaço!",
            "Na corrida de naves mais gostosa do espaço, o NONONONONONONO conquista a Donuts Race!",
            "Donuts para todo lado: o NONONONONONONO é o grande campeão da Donuts Race!",
            "Festa no espaço: a Donuts Race tem um campeão, e ele é o NONONONONONONO!",
        ],
        // Baskelua
        [
            "NONONONONONONO brilha no Baskelua com cestas incríveis e garante a vitória no Torneio.",
            "Na quadra do Baskelua, o NONONONONONONO é o grande campeão do torneio!",
            "O Baskelua leva o NONONONONONONO ao lugar mais alto do pódio!",
            "Com a cesta mudando de lugar, o desafio é grande, mas o NONONONONONONO vence o Baskelua!",
        ],
        // Caça-Robô
        [
            "NONONONONONONO vence o Caça-Robô e deixa os robôs de boca aberta!",
            "Os robôs que se cuidem: o NONONONONONONO é o grande campeão do Caça-Robô!",
            "De estilingue na mão, o NONONONONONONO leva a taça do Caça-Robô.",
            "Nem os robôs mais espertos seguram o NONONONONONONO, que vence o Caça-Robô!",
        ],
        // Pula-Laser
        [
            "NONONONONONONO brilha no Pula-Laser e conquista o torneio!",
            "Ágil como um gato, o NONONONONONONO leva o troféu do Pula-Laser.",
            "Nem o laser mais rápido alcança o NONONONONONONO, o grande campeão do Pula-Laser!",
            "Com saltos de campeão, o NONONONONONONO faz história no Pula-Laser e conquista o torneio.",
        ],
        // Kung Xiga
        [
            "NONONONONONONO estoura as bexigas com o escudo e vence o Kung Xiga!",
            "Bexigas estouram para todo lado, e o NONONONONONONO é o grande campeão do Kung Xiga!",
            "Com reflexos de ninja, o NONONONONONONO vence o Kung Xiga e leva o troféu.",
            "Escudo para a esquerda, escudo para a direita: o NONONONONONONO brilha no Kung Xiga!",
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
            "Na Donuts Race, NONONO, NONONO e NONONO pilotam como craques e levam o troféu!",
            "NONONO, NONONO e NONONO fazem a festa no espaço e vencem a Donuts Race.",
            "Que trio animado: NONONO, NONONO e NONONO conquistam a Donuts Race!",
        ],
        // Baskelua
        [
            "Com muito esforço e na base da raça, NONONO, NONONO e NONONO conquistam o Torneio.",
            "Festa na quadra: NONONO, NONONO e NONONO são os campeões do Baskelua!",
            "NONONO, NONONO e NONONO levantam o troféu do Baskelua e comemoram juntos!",
        ],
        // Caça-Robô
        [
            "NONONO, NONONO e NONONO são os melhores caçadores de robôs e vencem o Caça-Robô!",
            "Pontaria de campeão: NONONO, NONONO e NONONO levam a taça do Caça-Robô!",
            "No Caça-Robô, NONONO, NONONO e NONONO mostram quem manda e conquistam o torneio.",
        ],
        // Pula-Laser
        [
            "No Pula-Laser, NONONO, NONONO e NONONON pulam de alegria com a vitória!",
            "Com muita agilidade, NONONO, NONONO e NONONO vencem o Pula-Laser e levam o troféu.",
            "NONONO, NONONO e NONONO são os campeões do Pula-Laser e fazem a festa!",
        ],
        // Kung Xiga
        [
            "NONONON, NONONO e NONONO estouram as bexigas com o escudo e vencem o Kung Xiga!",
            "Com escudos sempre prontos, NONONO, NONONO e NONONO são os mestres do Kung Xiga.",
            "Bexigas voam de todos os lados, mas NONONO, NONONO e NONONO vencem o Kung Xiga!",
        ],
    ];
}
