namespace Vortelim.Game;

/// <summary>A fill-type image driven by a percentage, coloured by the smallest threshold at or above it (the first
/// entry is the colour when none is).</summary>
public class StatusBar : Behaviour
{
    [Serializable]
    public struct StructColor
    {
        public float percent;
        public Color color;
        public StructColor(float percent, Color color) { this.percent = percent; this.color = color; }
    }

    public const string ErroTipo = "O tipo da imagem da barra de status precisa ser \"Preenchida\" (Filled). Altere as propriedades da imagem.";

    public Image image;
    public List<StructColor> colors = new();
    public float fillAmountLocal;

    public override void Awake()
    {
        if (image == null || image.type != ImageType.Filled) throw new InvalidOperationException(ErroTipo);
        SetPercentage(image.fillAmount * 100f);
    }

    public void SetPercentage(float percentage)
    {
        if (percentage < 0f || percentage > 100f || image == null) return;
        fillAmountLocal = percentage / 100f;
        image.fillAmount = fillAmountLocal;
        image.color = GetColor();
    }

    public float GetPercentage() => image.fillAmount * 100f;

    public Color GetColor()
    {
        if (colors.Count == 0) return image.color;
        var cor = colors[0].color;
        float limite = colors[0].percent;
        float valor = image.fillAmount * 100f;
        for (int i = 1; i < colors.Count; i++)
        {
            if (valor <= colors[i].percent && colors[i].percent < limite)
            {
                cor = colors[i].color;
                limite = colors[i].percent;
            }
        }
        return cor;
    }
}
