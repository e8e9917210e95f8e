using System.Globalization;

namespace Vortelim.Game;

/// <summary>
/// A character card: portrait, name, highlighted profile, the chest when the character has gifts, and either the
/// record with a "Jogar" button (unlocked) or a padlock with the stars still missing (locked). Built once, on its
/// first frame; showing an unlocked card makes the character's pending score official.
/// </summary>
public class PersonagemMono : Behaviour
{
    public const string TEXTO_FALTAM = "Faltam X1 estrelas para liberar X2 X3";
    public const string COR_NUMERO = "3F4A51";
    public const string COR_ESTRELAS = "F5C731";
    public const string COR_BLOQUEADO = "#919191";
    public const string TEXTO_JOGAR = "Jogar";

    public EnumPersonagem personagem;

    public override void Start() => Monta();

    /// <summary>Fills the card from the roster's record of <see cref="personagem"/>; nothing without one.</summary>
    public void Monta()
    {
        var roster = ConfigPirilos.FindMe();
        var persona = roster?.ParsePersonagem(personagem);
        if (persona == null) return;

        Mostra("Recorde", false);
        Mostra("Novo", false);
        Mostra("Botao/IconeSeta", false);
        Mostra("PontosParaLiberar", false);
        Mostra("Botao/IconeLock", false);
        gameObject.name = persona.Nome;
        var avatar = Busca<Image>("Avatar");
        if (avatar != null) avatar.sprite = persona.Avatar;
        Escreve("Nome", Util.GetNomeTratadoPersonagem(persona.Nome));
        Escreve("Descricao", persona.DescricaoComDestaque);
        Mostra("Bau", persona.Presentes != null);

        var transacao = Busca<PersonagemTransaction>("Botao");
        var fundoBotao = Busca<Image>("Botao/Fundo");
        if (persona.IsLiberado())
        {
            if (transacao != null) transacao.enabled = true;
            Mostra("Recorde", true);
            Mostra("Botao/IconeSeta", true);
            if (roster.SalvaNovoRecorde(persona))
            {
                Mostra("Novo", true);
                var novo = Busca<Text>("Novo");
                if (novo != null) novo.color = persona.Cor;
            }
            if (fundoBotao != null) fundoBotao.color = persona.Cor;
            Escreve("Botao/Text", TEXTO_JOGAR);
            var valor = Busca<Text>("Recorde/Valor");
            if (valor != null)
            {
                valor.text = persona.Recorde.ToString(CultureInfo.InvariantCulture);
                valor.color = persona.Cor;
            }
        }
        else
        {
            if (transacao != null) transacao.enabled = false;
            Mostra("PontosParaLiberar", true);
            Mostra("Botao/IconeLock", true);
            if (fundoBotao != null) fundoBotao.color = Util.HexToColor(COR_BLOQUEADO);
            Escreve("Botao/Text", "");
            Escreve("PontosParaLiberar", TextoFaltam(roster, persona));
        }
    }

    /// <summary>"Faltam N estrelas para liberar o Nome", with N and "estrelas" in their highlight colours. N may be 0
    /// or below when the group already has the stars: unlocking is the roster's job, not the card's.</summary>
    public static string TextoFaltam(ConfigPirilos roster, Personagem persona)
    {
        int n = persona.PontosParaLiberar - roster.TotalPontosTurma();
        var texto = TEXTO_FALTAM.Replace("X1", "[" + n.ToString(CultureInfo.InvariantCulture) + "]");
        texto = Util.DestaqueTexto(texto, COR_NUMERO);
        texto = texto.Replace("X2", roster.IsGarota(persona) ? "a" : "o");
        texto = texto.Replace("X3", persona.Nome);
        texto = texto.Replace("estrelas", "[estrelas]");
        return Util.DestaqueTexto(texto, COR_ESTRELAS);
    }

    T Busca<T>(string caminho) where T : Component => transform.Find(caminho)?.GetComponent<T>();

    void Mostra(string caminho, bool ativo) => transform.Find(caminho)?.gameObject.SetActive(ativo);

    void Escreve(string caminho, string texto)
    {
        var t = Busca<Text>(caminho);
        if (t != null) t.text = texto;
    }
}
