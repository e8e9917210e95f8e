namespace Vortelim.Game.Content;

/// <summary>
/// Trivia notes of the newspaper front page. Children read these as facts, so every one is true and checkable:
/// the comment above each note says where. Facts that a new record or a new edition could change carry their year.
/// </summary>
public static class NoticiasTextos
{
    public static readonly string[] Todas =
    [
        // IOC, Athens 1896: the first Games of the IOC that Pierre de Coubertin founded in 1894 to revive them.
        "Os primeiros Jogos Olímpicos da era moderna aconteceram em Atenas, na Grécia, em 1896, graças à ideia do francês Pierre de Coubertin.",

        // IOC, "Ancient Olympic Games": first recorded Games at Olympia, 776 BC.
        "Os Jogos Olímpicos da Antiguidade começaram em Olímpia, na Grécia, no ano 776 antes de Cristo, segundo a tradição.",

        // IOC, "Ancient Olympic Games": the victor's prize was an olive wreath (kotinos).
        "Na Grécia Antiga, os campeões olímpicos não ganhavam medalhas: eles recebiam uma coroa feita de ramos de oliveira.",

        // Olympic Charter, rule 8: five interlaced rings, blue, yellow, black, green and red; the union of the five continents.
        "Os cinco anéis olímpicos, nas cores azul, amarelo, preto, verde e vermelho, representam a união dos cinco continentes.",

        // IOC Session, 20 July 2021: the motto became "Citius, Altius, Fortius - Communiter".
        "O lema olímpico era “Mais rápido, mais alto, mais forte”. Em 2021, ganhou mais uma palavra: “juntos”.",

        // IOC, "The Olympic flame": lit at Olympia by the sun's rays in a parabolic mirror, then carried by the torch relay.
        "A chama olímpica é acesa em Olímpia, na Grécia, com os raios do Sol concentrados por um espelho curvo, e depois viaja até a cidade dos Jogos.",

        // IOC medal rules: gold medals are at least 92.5 % silver, gilded with at least 6 g of pure gold.
        "A medalha de ouro olímpica é feita principalmente de prata e coberta com pelo menos seis gramas de ouro puro.",

        // IPC, Rome 1960: the first Paralympic Games, held in the Olympic city right after the Olympics (head counts differ
        // between sources, so none is given).
        "Os primeiros Jogos Paralímpicos foram realizados em 1960, em Roma, na Itália, logo depois dos Jogos Olímpicos na mesma cidade.",

        // IPC, "The Paralympic symbol": three agitos (Latin "I move") in red, blue and green.
        "O símbolo paralímpico tem três agitos, um vermelho, um azul e um verde; em latim, agito quer dizer “eu me movo”.",

        // IOC, Paris 1900: first Games with women; Charlotte Cooper (tennis) the first woman to win an individual event.
        "Em Paris, em 1900, as mulheres disputaram os Jogos Olímpicos pela primeira vez, e a tenista britânica Charlotte Cooper foi a primeira campeã de uma prova individual.",

        // IOC, Paris 2024: the first Olympic Games with full gender parity in athlete quota places.
        "Os Jogos Olímpicos de Paris 2024 foram os primeiros da história com o mesmo número de vagas para homens e para mulheres.",

        // IOC, Rio 2016: the first Olympic Games held in South America.
        "Os Jogos Olímpicos do Rio de Janeiro, em 2016, foram os primeiros realizados na América do Sul.",

        // IOC results, Tokyo 2020 (held in July 2021), skateboarding women's street: Rayssa Leal (born 4 January 2008) silver.
        "O skate estreou nos Jogos Olímpicos em Tóquio 2020 (os Jogos foram em 2021), e a brasileira Rayssa Leal, a Fadinha, ganhou a prata com apenas 13 anos.",

        // IOC results, Tokyo 2020, surfing men's shortboard: Ítalo Ferreira gold in the sport's first Olympic final.
        "O surfe estreou nos Jogos Olímpicos em Tóquio 2020 (os Jogos foram em 2021), e o brasileiro Ítalo Ferreira ganhou o primeiro ouro do surfe masculino.",

        // World Athletics, Berlin World Championships, 16 August 2009: 100 m in 9.58 s, world record.
        "Em 2009, no Mundial de Atletismo de Berlim, o jamaicano Usain Bolt correu os 100 metros em 9,58 segundos e bateu o recorde mundial.",

        // IOC athlete profile: Michael Phelps, 28 medals (23 gold) from Athens 2004 to Rio 2016, the most of any Olympian.
        "O nadador americano Michael Phelps ganhou 28 medalhas olímpicas, 23 delas de ouro, entre 2004 e 2016: é o maior medalhista da história dos Jogos.",

        // IOC results, Beijing 2008: Phelps won 8 golds, the most at a single Games (Mark Spitz had 7 in 1972).
        "Nos Jogos de Pequim, em 2008, Michael Phelps ganhou oito medalhas de ouro, o recorde de vitórias de um atleta em uma única Olimpíada.",

        // IOC, Montreal 1976: Nadia Comaneci (born November 1961) scored gymnastics' first Olympic perfect 10.
        "Em 1976, nos Jogos de Montreal, a romena Nadia Comaneci, de 14 anos, foi a primeira ginasta a receber nota 10 em uma Olimpíada.",

        // IOC results, Berlin 1936: Jesse Owens won the 100 m, 200 m, long jump and 4 x 100 m relay.
        "Nos Jogos de Berlim, em 1936, o americano Jesse Owens ganhou quatro ouros: 100 metros, 200 metros, salto em distância e revezamento 4 × 100 metros.",

        // World Athletics records: Beamon 8.90 m on 18 October 1968, beaten by Mike Powell's 8.95 m on 30 August 1991.
        "Nos Jogos da Cidade do México, em 1968, Bob Beamon saltou 8,90 metros no salto em distância, um recorde mundial que durou quase 23 anos.",

        // World Athletics: 42.195 km, the course of the London 1908 Games, made the standard distance in 1921.
        "A maratona tem 42,195 quilômetros. Essa distância foi corrida nos Jogos de Londres, em 1908, e virou a medida oficial em 1921.",

        // IPC results: Daniel Dias, 27 medals (14 gold, 7 silver, 6 bronze) at Beijing 2008, London 2012, Rio 2016, Tokyo 2020.
        "O nadador Daniel Dias ganhou 27 medalhas paralímpicas, 14 delas de ouro, de Pequim 2008 a Tóquio 2020, e é o maior medalhista paralímpico do Brasil.",

        // IBSA goalball rules: players with a visual impairment, a ball with bells inside, eyeshades for every player.
        "O goalball é um esporte paralímpico para atletas com deficiência visual: a bola tem guizos (sininhos) dentro, e todos jogam com vendas nos olhos.",

        // IPC results, blind football (in the Games since 2004): Brazil gold in 2004, 2008, 2012, 2016 and 2020.
        "No futebol de cegos, a bola faz barulho para ser ouvida. O Brasil ganhou o ouro nas cinco primeiras Paralimpíadas do esporte, de Atenas 2004 a Tóquio 2020.",

        // World Para Athletics rules: blind runners (class T11) run with a guide, both holding one tether.
        "No atletismo paralímpico, corredores cegos correm com um atleta-guia, e os dois seguram juntos uma cordinha.",

        // FIFA: Pelé won the World Cup in 1958, 1962 and 1970, the only player with three titles.
        "Pelé é o único jogador de futebol que ganhou três Copas do Mundo: em 1958, 1962 e 1970, sempre com a seleção brasileira.",

        // FIFA World Cup winners: Brazil reached five titles in 2002, before any other country (Germany and Italy have 4).
        "O Brasil foi o primeiro país a ganhar cinco Copas do Mundo de futebol masculino: em 1958, 1962, 1970, 1994 e 2002.",

        // FIFA, Uruguay 1930: the first World Cup, won by the hosts.
        "A primeira Copa do Mundo de futebol foi disputada em 1930, no Uruguai, e a seleção da casa foi a campeã.",

        // FIFA awards: Marta, FIFA World Player of the Year 2006 to 2010 and The Best 2018, the most of any woman.
        "A brasileira Marta foi eleita seis vezes a melhor jogadora de futebol do mundo pela FIFA, mais do que qualquer outra mulher.",

        // COB, Antwerp 1920: Guilherme Paraense won Brazil's first Olympic gold (shooting, military pistol).
        "A primeira medalha de ouro olímpica do Brasil veio em 1920, nos Jogos de Antuérpia, com Guilherme Paraense, no tiro esportivo.",

        // IOC results: Adhemar Ferreira da Silva, triple jump gold at Helsinki 1952 and Melbourne 1956.
        "O brasileiro Adhemar Ferreira da Silva ganhou o ouro no salto triplo em 1952 e em 1956 e foi o primeiro bicampeão olímpico do país.",

        // IOC results, women's volleyball: Brazil gold at Beijing 2008 and London 2012.
        "A seleção brasileira feminina de vôlei foi campeã olímpica duas vezes seguidas: em Pequim 2008 e em Londres 2012.",

        // IOC results: Rebeca Andrade, Tokyo 2020 (gold, silver) and Paris 2024 (gold, 2 silver, bronze); Scheidt and Grael have 5.
        "Até 2024, a ginasta Rebeca Andrade conquistou seis medalhas olímpicas, em Tóquio 2020 e Paris 2024, e se tornou a maior medalhista olímpica do Brasil.",

        // IOC results, Beijing 2008, 50 m freestyle: César Cielo, Brazil's first Olympic gold in swimming.
        "Em Pequim 2008, César Cielo venceu os 50 metros livres e se tornou o primeiro brasileiro campeão olímpico na natação.",

        // Roland Garros champions list: Gustavo Kuerten, men's singles 1997, 2000 and 2001.
        "O brasileiro Gustavo Kuerten, o Guga, venceu três vezes o torneio de tênis de Roland Garros, em Paris: em 1997, 2000 e 2001.",

        // Naismith Memorial Basketball Hall of Fame: invented by James Naismith in Springfield, December 1891, with peach baskets.
        "O basquete foi inventado em 1891 pelo professor James Naismith, nos Estados Unidos, e as primeiras cestas eram cestos de pêssego!",

        // FIBA rules: the ring is 3.05 m above the floor; a basket from beyond the three-point line scores 3.
        "No basquete, a cesta fica a 3,05 metros do chão, e um arremesso feito de trás da linha dos três pontos vale três pontos.",

        // Volleyball Hall of Fame: William G. Morgan created the game in 1895 in Holyoke and called it "Mintonette".
        "O vôlei foi criado em 1895 pelo americano William Morgan, professor de educação física, que no começo chamou o jogo de “mintonette”.",

        // FIVB rules: six players per team on court; a match is won by the first team to win three sets.
        "No vôlei, cada time tem seis jogadores em quadra, e vence a partida o time que ganhar três sets primeiro.",

        // IFAB Laws of the Game: 11 players per team, the goalkeeper may handle the ball only inside their own penalty area.
        "No futebol, cada time entra em campo com 11 jogadores, e o goleiro é o único que pode defender a bola com as mãos, dentro da sua área.",

        // FIDE Laws of Chess: an 8 x 8 board; each side has 8 pawns, 2 rooks, 2 knights, 2 bishops, a queen and a king.
        "O tabuleiro de xadrez tem 64 casas, e cada jogador começa com 16 peças: oito peões, duas torres, dois cavalos, dois bispos, uma dama (a rainha) e um rei.",
    ];
}
