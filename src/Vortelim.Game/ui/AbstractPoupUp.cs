namespace Vortelim.Game;

/// <summary>
/// A small dialog with a title, a description and close, yes and no buttons. A read-only popup hides its buttons.
/// A popup with real actions derives its own class and fills <see cref="AcaoBotaoYes"/> and <see cref="AcaoBotaoNo"/>.
/// </summary>
public abstract class AbstractPoupUp : Behaviour
{
    public const string AcaoFechar = "close";
    public const string AcaoSim = "YES";
    public const string AcaoNao = "NO";

    public Text titulo;
    public Text descricao;
    public string strTitulo = "Titulo do Popup";
    public string strDescr = "Descrição popup";
    public bool isSoLeitura;
    public GameObject[] botoes = new GameObject[2];
    public bool currentBoolState;
    string action;

    public bool IsLeitura { get => isSoLeitura; set => isSoLeitura = value; }

    /// <summary>The last action asked for; setting it carries it out at once ("close", "YES" or "NO", exactly).</summary>
    public string Action
    {
        get => action;
        set
        {
            action = value;
            switch (value)
            {
                case AcaoFechar: gameObject.SetActive(false); break;
                case AcaoSim: AcaoBotaoYes(); break;
                case AcaoNao: AcaoBotaoNo(); break;
            }
        }
    }

    public abstract void AcaoBotaoYes();
    public abstract void AcaoBotaoNo();

    /// <summary>Writes the texts into the labels and shows the buttons exactly when the popup is not read-only; a scene
    /// builder calls it after setting the fields (the labels and buttons otherwise stay as the scene built them).</summary>
    public void AplicaConteudo()
    {
        if (titulo != null) titulo.text = strTitulo;
        if (descricao != null) descricao.text = strDescr;
        foreach (var b in botoes) if (b != null) b.SetActive(!isSoLeitura);
        currentBoolState = isSoLeitura;
    }
}
