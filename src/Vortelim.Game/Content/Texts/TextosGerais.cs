namespace Vortelim.Game.Content;

/// <summary>
/// Fixed texts outside the newspaper: the welcome notice for parents, the character profiles and the gifts.
/// Tables are keyed by the character's record name ("Lorao", "Belota", ...); the texts themselves use the names
/// the players see, with their accents ("Lorão").
/// </summary>
public static class TextosGerais
{
    /// <summary>Shown to parents on the start screen.</summary>
    public const string AvisoBoasVindas =
        "Olá, família! O Vortelim é um torneio de minijogos esportivos em que dois times se revezam no mesmo computador. " +
        "O jogo não coleta nenhum dado pessoal e não tem nada para comprar. " +
        // The last two words are bound, so that "adultos." never stands alone on the notice's last line.
        "O link para a nossa página na internet só abre depois de uma pergunta para\u00A0adultos.";

    /// <summary>
    /// Profile of each character for the character cards; the words between square brackets are drawn in the
    /// character's colour. Belota and Ribana are girls.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string> PerfisPersonagens = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["Lorao"] = "Lorão é forte e brincalhão. Adora [basquete] e, mesmo quando erra uma cesta, [nunca desiste]!",
        ["Belota"] = "Belota é corajosa e cheia de energia. Ama andar de [skate] e vive inventando [manobras] novas!",
        ["Tuquim"] = "Tuquim é calmo e tem uma [pontaria] incrível. Seu esporte favorito é o [tiro com arco]!",
        ["Dorlim"] = "Dorlim é sonhador e adora água. Na [natação], ele desliza feito um [peixinho]!",
        ["Ribana"] = "Ribana é alegre e uma ótima amiga. No [vôlei], ela é sempre a primeira a pular para [bloquear] a bola!",
        ["Gadelo"] = "Gadelo é agitado e não para quieto. Adora [pular corda] e quer sempre saltar mais [alto]!",
        ["Bonifre"] = "Bonifre é falante e muito [animado]. Joga [futebol] todo dia e comemora cada gol com uma dancinha!",
    }.AsReadOnly();

    /// <summary>
    /// The three gifts of each character, in the order they are earned. A gift's name is also the name of its
    /// picture, and with "item" replaced by "audio" the name of its sound, so it stays ASCII:
    /// owner, thing, "item", two-digit number.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string[]> NomesPresentes = new Dictionary<string, string[]>(StringComparer.Ordinal)
    {
        ["Lorao"] = ["lorao_bola_item_01", "lorao_bone_item_02", "lorao_medalha_item_03"],
        ["Belota"] = ["belota_skate_item_01", "belota_capacete_item_02", "belota_joelheira_item_03"],
        ["Tuquim"] = ["tuquim_arco_item_01", "tuquim_alvo_item_02", "tuquim_estilingue_item_03"],
        ["Dorlim"] = ["dorlim_oculos_item_01", "dorlim_touca_item_02", "dorlim_boia_item_03"],
        ["Ribana"] = ["ribana_bola_item_01", "ribana_viseira_item_02", "ribana_trofeu_item_03"],
        ["Gadelo"] = ["gadelo_corda_item_01", "gadelo_tenis_item_02", "gadelo_cronometro_item_03"],
        ["Bonifre"] = ["bonifre_chuteira_item_01", "bonifre_apito_item_02", "bonifre_camisa_item_03"],
    }.AsReadOnly();

    /// <summary>The name shown for each gift, in the same order as <see cref="NomesPresentes"/>.</summary>
    public static readonly IReadOnlyDictionary<string, string[]> NomesPresentesExibicao = new Dictionary<string, string[]>(StringComparer.Ordinal)
    {
        ["Lorao"] = ["Bola de basquete", "Boné", "Medalha"],
        ["Belota"] = ["Skate", "Capacete", "Joelheira"],
        ["Tuquim"] = ["Arco e flecha", "Alvo", "Estilingue"],
        ["Dorlim"] = ["Óculos de natação", "Touca", "Boia"],
        ["Ribana"] = ["Bola de vôlei", "Viseira", "Troféu"],
        ["Gadelo"] = ["Corda", "Tênis", "Cronômetro"],
        ["Bonifre"] = ["Chuteira", "Apito", "Camisa 10"],
    }.AsReadOnly();
}
