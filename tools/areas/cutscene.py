"""CutScene: the opening pages, shown over the village. No tiles; like every area file it has one scene
controller (it is loaded before the village, so the village's controller still claims the slot last)."""
from arealib import component, obj, scene_controller, text

PAGES = [
    text("Dawn. The little ferry noses into the harbour of Brook Hamlet, where the brook runs down into the sea. "
         "Gulls wheel over the pier and the village is just waking up.",
         "黎明时分，小渡轮缓缓驶进溪畔小村的港湾。小溪在这里汇入大海，海鸥在码头上空盘旋，村子刚刚醒来。"),
    text("\"Dear friend, my old knees can no longer manage the stairs of my shop. "
         "The little shop by the brook needs someone new to look after it. Come and see me. - the old shopkeeper\"",
         "“亲爱的朋友：我这双老腿已经爬不动店里的楼梯了。溪边的小店需要一位新主人来照看。来见见我吧。——老店主”"),
    text("The shop is yours now. Dust the tables, fill them with treasures from the sea and the hills, "
         "and open the door when the village comes calling.",
         "从今天起，这家店就是你的了。擦净展台，摆上来自大海和山丘的宝物，等村里人上门时就打开店门吧。"),
]

# One illustration per page, painted by the art generator.
IMAGES = ["cutscene_page_0", "cutscene_page_1", "cutscene_page_2"]


def build():
    return {
        "name": "CutScene", "origin": [0, 0], "legend": {}, "layers": [], "collision": [], "collisionLayer": 8,
        "objects": [scene_controller(), obj("CutScene", [0, 0], components=[component("CutScenePages", pages=PAGES, images=IMAGES)])],
    }
